using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>Writes one line for each entry, and the stack of its exception.</summary>
sealed class LineLogger(TextWriter writer, LogLevel leastLevel) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= leastLevel;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        var now = TimeProvider.System.GetLocalNow();
        writer.WriteLine($"{now:HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}\n{exception}".TrimEnd());
    }
}
