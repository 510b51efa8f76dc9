using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Engine;

/// <summary>The current stage's log, as plain lines.</summary>
public static class Log
{
    /// <summary>Raised in the frame after each line, with the stack of its exception if it has one.</summary>
    public static event Action<string, string?, LogLevel>? Written
    {
        add => Stage.Local<Switch>().Listeners += value;
        remove => Stage.Local<Switch>().Listeners -= value;
    }

    /// <summary>Switches ordinary lines on and off. Errors and exceptions are always written.</summary>
    public static bool IsEnabled
    {
        get => Stage.CurrentOrNone is null || Stage.Local<Switch>().IsOn;
        set => Stage.Local<Switch>().IsOn = value;
    }

    /// <summary>The logger to hand to a library.</summary>
    public static ILogger Logger => Stage.CurrentOrNone is null ? NullLogger.Instance : Stage.Get<ILogger>();

    public static void Info(string line) => Write(LogLevel.Information, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    static void Write(LogLevel level, string line, Exception? exception = null)
    {
        if (level < LogLevel.Error && !IsEnabled)
            return;
        Logger.Log(level, default, line, exception, static (line, _) => line);
        if (Stage.CurrentOrNone is { } stage && Stage.Local<Switch>().Listeners is not null)
            stage.Post(() => Stage.Local<Switch>().Listeners?.Invoke(line, exception?.StackTrace, level));
    }

    sealed class Switch
    {
        public bool IsOn = true;
        public Action<string, string?, LogLevel>? Listeners;
    }
}
