/*
 * Queues each log entry as text and, from Error level up, its exception too, in concurrent queues
 * so that threads can log while a test reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Cantoria.Testing;

/// <summary>Keeps every line of the log.</summary>
public sealed class RecordingLogger : ILogger
{
    readonly ConcurrentQueue<string> lines = new();
    readonly ConcurrentQueue<Exception> exceptions = new();

    public IEnumerable<string> Lines => lines;

    public string Tail => string.Join('\n', lines.TakeLast(15));

    /// <summary>The exceptions that were logged as errors since this was last asked.</summary>
    public IEnumerable<Exception> TakeExceptions()
    {
        // Dequeues as the caller enumerates, so each exception is handed out once and a loop left
        // early keeps the rest queued.
        while (exceptions.TryDequeue(out var exception))
            yield return exception;
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Without an exception the text would end in a space, which TrimEnd removes.
        lines.Enqueue($"{formatter(state, exception)} {exception}".TrimEnd());
        if (exception is not null && logLevel >= LogLevel.Error)
            exceptions.Enqueue(exception);
    }
}
