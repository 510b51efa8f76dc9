/*
 * Checks the desktop app as a process: input and a clean exit, a second start beside a running
 * one, and a start without a display. The exit code and the printed lines are the evidence.
 */
namespace Cantoria.App.Tests.RealWindows;

[Collection(nameof(RealTime))]
public class WindowTests
{
    [Fact]
    public void TheWindowTakesClicksAndKeysAndClosesCleanly()
    {
        using var window = new RealWindow();
        window.Register().Tap("メニュー").WaitFor("サポート").Tap("ホーム");
        window.Tap("検索欄").Tap("検索欄").Enter("sakura").Press("alt+F4");

        Assert.Equal(0, window.App.WaitForExit());
        Assert.DoesNotContain(window.App.Lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void ASecondStartHandsItsLinkToTheFirstUnlessItMeansAnotherService()
    {
        using var window = new RealWindow();
        window.Register();

        // Naming another service cannot be handed over, so this start ends with 1, while the link
        // below is passed on and ends with 0.
        using var stranger = window.StartAgain("--service", "http://127.0.0.1:9");
        Assert.Equal(1, stranger.WaitForExit());

        using var second = window.StartAgain("cantoria://install?id=somebody&room=123456");
        Assert.Equal(0, second.WaitForExit());
        window.WaitFor("カラオケルームに移動します");
    }

    [Fact]
    public void WithNoDisplayItSaysSoInOneLine()
    {
        using var folder = new TempFolder();
        // The null values take away the variables through which a display would be found.
        using var app = new ChildProcess("dotnet", [ChildProcess.Built("Cantoria.Desktop"), "--data-dir", folder.Path],
            ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null));

        Assert.Equal(1, app.WaitForExit());
        Assert.Contains("no display", Assert.Single(app.Lines));
    }
}
