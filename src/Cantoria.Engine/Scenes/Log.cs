using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Engine;

/// <summary>The current stage's log, as plain lines.</summary>
public static class Log
{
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
        if (level >= LogLevel.Error || IsEnabled)
            Logger.Log(level, default, line, exception, static (line, _) => line);
    }

    sealed class Switch
    {
        public bool IsOn = true;
    }
}
