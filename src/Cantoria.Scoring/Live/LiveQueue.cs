using Grisk.Skorva;

namespace Cantoria.Scoring;

/// <summary>Live records of one kind, waiting for the display, which takes up to eight at a time.</summary>
public sealed class LiveQueue<T> where T : struct
{
    readonly Queue<T> waiting;
    readonly T[] batch = new T[SkorvaConstant.REALTIME_SCORE_DATA_MAX_POOLS];

    /// <param name="capacity">As many as a whole song yields, so that nothing is allocated although nobody reads.</param>
    internal LiveQueue(int capacity) => waiting = new(capacity);

    public int Count => waiting.Count;

    /// <summary>The oldest records, filled up with empty ones to eight. The array is good until the next call.</summary>
    public ReadOnlySpan<T> Take()
    {
        foreach (ref var record in batch.AsSpan())
            waiting.TryDequeue(out record);
        return batch;
    }

    internal void Add(in T record) => waiting.Enqueue(record);

    internal void Clear() => waiting.Clear();
}
