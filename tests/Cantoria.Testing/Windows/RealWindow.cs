using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Cantoria.Testing;

/// <summary>The desktop program on a virtual screen of its own, worked with a real pointer and keyboard.</summary>
public sealed class RealWindow : IDisposable
{
    public const string SocketVariable = "ONLOOKER_SOCKET", HumVariable = "ONLOOKER_HUM";

    static readonly TimeSpan TimeToAnswerAClick = TimeSpan.FromSeconds(10);

    readonly TempFolder folder = new();
    readonly ChildProcess screen, windowManager;
    readonly (string, string?)[] environment;
    readonly string window;

    public RealWindow(params string[] arguments) : this(arguments, humsHertz: null) { }

    /// <param name="humsHertz">What the microphone hears all the time, on a sound card that keeps pace with the frames.</param>
    public RealWindow(string[] arguments, int? humsHertz)
    {
        screen = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1000x24", "-noreset"]);
        var display = screen.Await(() => screen.Lines.FirstOrDefault(line => line.All(char.IsAsciiDigit)), () => "a display");
        environment =
        [
            ("DISPLAY", $":{display}"), ("WAYLAND_DISPLAY", null), ("XMODIFIERS", null), ("LC_ALL", "C.UTF-8"),
            ("SDL_AUDIO_DRIVER", "dummy"), (SocketVariable, folder["onlooker"]), (HumVariable, humsHertz?.ToString(null, null)),
        ];
        windowManager = new ChildProcess("openbox", ["--startup", "echo managing"], environment);
        windowManager.Await(() => windowManager.Lines.FirstOrDefault(line => line == "managing"), () => "the window manager");
        App = new ChildProcess(
            "dotnet", [ChildProcess.Built("Cantoria.Watched"), "--data-dir", folder["data"], .. arguments], environment);
        window = App.Await(() => Do("search", "--onlyvisible", "--name", "^Cantoria"), () => "the window");
    }

    public ChildProcess App { get; }

    public string Texts => Ask("");

    public RealWindow WaitFor(string text)
    {
        App.Await(() => Texts.Contains(text, StringComparison.Ordinal) ? text : null, () => $"\"{text}\" among {Texts}");
        return this;
    }

    public RealWindow WaitUntilGone(string text)
    {
        App.Await(
            () => Texts is var all && !all.Contains(text, StringComparison.Ordinal) ? all : null,
            () => $"\"{text}\" to go from {Texts}");
        return this;
    }

    /// <summary>Waits until a control with this text or name is in reach and at rest, and clicks it.</summary>
    public RealWindow Tap(string text)
    {
        var before = "";
        var pixel = App.Await(
            () => before == (before = Ask(text)) ? before : null, () => $"\"{text}\" to be clickable among {Texts}");
        Click(pixel);
        return this;
    }

    /// <summary>Clicks again if nothing comes of it: a passing overlay may have taken the click.</summary>
    public RealWindow Tap(string text, string until)
    {
        Tap(text);
        var sinceClick = Stopwatch.StartNew();
        App.Await(Look, () => $"\"{text}\" to lead to \"{until}\" among {Texts}", pollMs: 200);
        return this;

        string? Look()
        {
            if (Texts.Contains(until, StringComparison.Ordinal))
                return until;
            if (sinceClick.Elapsed > TimeToAnswerAClick && Ask(text) is { Length: > 0 } pixel)
            {
                Click(pixel);
                sinceClick.Restart();
            }
            return null;
        }
    }

    /// <summary>Goes through the first-run pages to home.</summary>
    public RealWindow Register(string nickname = "たろう") =>
        Tap("はじめる").Tap("同意する").Tap("ニックネーム欄").Enter(nickname).Tap("登録する").WaitFor("メニュー");

    /// <summary>
    /// Types until the field that has the focus holds the text. A busy machine loses keys that come before it has begun to
    /// take text, and kana, for which xdotool remaps a key for only a moment.
    /// </summary>
    public RealWindow Enter(string text)
    {
        App.Await(
            () => Press("ctrl+a").Type(text).Texts.Split(" | ").Contains(text) ? text : null,
            () => $"\"{text}\" to be typed among {Texts}");
        return this;
    }

    public RealWindow Resize(int width, int height)
    {
        Do("windowsize", "--sync", window, $"{width}", $"{height}");
        return this;
    }

    public RealWindow Type(string text)
    {
        Do("type", "--delay", "150", text);
        return this;
    }

    /// <param name="key">As xdotool names it, such as Return or alt+F4.</param>
    public RealWindow Press(string key)
    {
        Do("key", key);
        return this;
    }

    /// <summary>Starts the program a second time, on the same data folder.</summary>
    public ChildProcess StartAgain(params string[] arguments) =>
        new("dotnet", [ChildProcess.Built("Cantoria.Desktop"), "--data-dir", folder["data"], .. arguments], environment);

    public void Dispose()
    {
        App.Dispose();
        windowManager.Dispose();
        screen.Dispose();
        folder.Dispose();
    }

    void Click(string pixel) => Do(["mousemove", "--window", window, .. pixel.Split(' '), "click", "1"]);

    string? Do(params string[] arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments, environment);
        return tool.WaitForExit() == 0 ? tool.Lines.LastOrDefault() : null;
    }

    string Ask(string question)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.ReceiveTimeout = 60_000;
            socket.Connect(new UnixDomainSocketEndPoint(folder["onlooker"]));
            socket.Send(Encoding.UTF8.GetBytes(question + "\n"));
            using var reader = new StreamReader(new NetworkStream(socket));
            return reader.ReadToEnd();
        }
        catch (Exception failure) when (failure is SocketException or IOException)
        {
            // The app has not come up yet, or is gone.
            return "";
        }
    }
}
