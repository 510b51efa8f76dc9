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
        var entry = $"{TimeProvider.System.GetLocalNow():HH:mm:ss.fff} {logLevel}: {formatter(state, exception)}\n{exception}";
        writer.WriteLine(string.Concat(entry.TrimEnd().Select(Harmless)));
    }

    // Lines quote what other members have sent, and a terminal would obey the escape sequences in it.
    static char Harmless(char letter) => char.IsControl(letter) && letter is not ('\n' or '\t') ? ' ' : letter;
}
