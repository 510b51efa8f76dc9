/*
 * Collects formatted log entries in a queue that threads can share; a journey's timeout message
 * quotes the last fifteen.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Cantoria.Testing;

/// <summary>Keeps every line of the log.</summary>
public sealed class RecordingLogger : ILogger
{
    readonly ConcurrentQueue<string> lines = new();

    public IEnumerable<string> Lines => lines;

    public string Tail => string.Join('\n', lines.TakeLast(15));

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// A null exception leaves only a trailing space, which TrimEnd removes; level and event id are
    /// not kept.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        lines.Enqueue($"{formatter(state, exception)} {exception}".TrimEnd());
}
