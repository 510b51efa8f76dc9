using System.Collections.Concurrent;

namespace Grisk.Common;

/// <summary>The media libraries' complaints, from any thread. One that begins with E is an error, with W a warning.</summary>
public sealed class MediaErrorQueue
{
    const int Capacity = 64;

    readonly ConcurrentQueue<string> waiting = new();

    public static MediaErrorQueue Current => Stage.Local<MediaErrorQueue>();

    /// <summary>While set, it is given each message at once and nothing is queued.</summary>
    public FennrowErrorHandler.ErrorCallbackFunc? Callback { get; set; }

    public void Report(string message)
    {
        if (Callback is { } callback)
            callback(message);
        else if (waiting.Count < Capacity)
            waiting.Enqueue(message);
    }

    public string? Take() => waiting.TryDequeue(out var oldest) ? oldest : null;

    public void Clear() => waiting.Clear();
}
