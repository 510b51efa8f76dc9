using System.Runtime.InteropServices;
using SkiaSharp;
using static TolvSmph.DialogManager<TolvSmph.DialogCommon>;

namespace Cantoria.App.Tests.Shell;

public sealed class DialogTests : IDisposable
{
    readonly Journey app = Journey.AsNewMember();

    public void Dispose() => app.Dispose();

    [Fact]
    public void HigherPrioritiesComeFirstAndAmongEqualsTheNewest()
    {
        (string Text, int Priority)[] requests = [("low", 0), ("old", 1), ("top", 2), ("new", 1)];
        foreach (var (text, priority) in requests)
            OpenDialog(DialogType.Notify, $"<{text}>", useMask: true, priority: priority);
        Assert.False(app.CanTap("メニュー"));

        foreach (var expected in new[] { "<top>", "<new>", "<old>", "<low>" })
        {
            Assert.Equal(expected, app.Texts.Single(text => text.StartsWith('<')));
            app.Tap("閉じる");
        }
        Assert.True(app.CanTap("メニュー"));
    }

    // The copied code's notice dims the page as every notice does, and keeps its clicks: the help page and the account's
    // deletion lie right beside it.
    [Fact]
    public void TheCopiedCodesNoticeDimsThePageBehindAndKeepsItsClicks()
    {
        app.Tap("メニュー").Tap("プロフィール").WaitUntil(() => app.CanTap("アカウントを削除"));
        var behind = new Onlooker(app.Stage);
        var (delete, help) = (behind.Reach("アカウントを削除")!.Value, behind.Reach("プロフィールと引き継ぎについて")!.Value);
        Assert.Equal(delete, behind.Reach("アカウントを削除"));
        var plain = Corner();

        app.Tap("コピー").WaitFor("コピーしました");
        var dimmed = Corner();
        foreach (var point in (Vector2[])[help, delete, new(4, 4)])
            app.Host.Click(point);
        app.Step(30);

        Assert.False(app.CanTap("アカウントを削除") || app.Sees("アカウントを削除しますか？"));
        Assert.True(app.Tap("閉じる").CanTap("アカウントを削除"));
        Assert.False(app.Sees("コピーしました") || app.Sees("別のパソコンで使う"));
        Assert.Equal(plain, Corner());
        ShowNotice("notice");
        app.Step();
        Assert.Equal(dimmed, Corner());
        Assert.NotEqual(plain, dimmed);

        SKColor Corner()
        {
            using var screen = app.Host.Capture();
            return MemoryMarshal.Cast<byte, SKColor>(screen.Pixels)[4 * screen.Width + 4];
        }
    }

    [Fact]
    public void ACoveredTimerClosesNothingAndStartsAgainWhenItReturns()
    {
        var answer = "";
        OpenDialog(DialogType.NotifyTimer, "timer", useMask: true, cbTimer: Closing(null), eventTimer: 2);
        app.Run(1);
        Ask("question", () => answer = "yes", () => answer = "no");
        Assert.True(app.Run(5).Sees("question"));

        app.Press(Key.Escape);
        Assert.Equal(("no", true), (answer, app.Run(1.5).Sees("timer")));
        Assert.False(app.Run(1).Sees("timer"));
    }

    [Fact]
    public void ATimerClosedEarlyLeavesTheNextDialogAlone()
    {
        OpenDialog(DialogType.NotifyTimer, "timer", useMask: true, cbTimer: Closing(null), eventTimer: 2);
        app.Run(1);
        Instance!.Close();
        ShowNotice("notice");
        Assert.True(app.Run(3).Sees("notice"));
    }

    [Fact]
    public void EnterClosesANoticeButAnswersNoQuestion()
    {
        Ask("question", () => Assert.Fail("Enter said yes."));
        ShowNotice("notice");
        Assert.False(app.Step().Press(Key.Enter).Sees("notice"));
        Assert.True(app.Press(Key.Enter).Sees("question"));
    }

    [Fact]
    public void ThePickerTellsAChoiceFromADismissal()
    {
        PickerViewPlugin.DisplayPickerView(["一", "二", "三"], 0);
        app.Pick("三");
        Assert.Equal((true, 2), (PickerViewPlugin.IsSelected(), PickerViewPlugin.DonePickerView()));

        PickerViewPlugin.DisplayPickerView(["一", "二", "三"], 1);
        Assert.False(PickerViewPlugin.IsCancelled());
        app.Press(Key.Escape);
        Assert.Equal((false, true, true), (PickerViewPlugin.IsSelected(), PickerViewPlugin.IsCancelled(), app.CanTap("メニュー")));
    }
}
