using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>
/// Learns from recent arrivals how far playing must lag behind a stream. A lag is the listener's sample count minus the
/// sender's, so the two clocks may start anywhere and drift apart.
/// </summary>
sealed class PlayoutDelay
{
    const int BatchSize = 20;
    const int Batches = 8;
    const int Remembered = BatchSize * Batches;
    const int Margin = SampleRate * 5 / 1000;

    readonly long[] worstOfBatch = new long[Batches];
    readonly long[] latest = new long[4];
    int count, arrivalsSinceLoss = Remembered;

    public void Reset() => count = 0;

    public void NoteArrival(long lag)
    {
        ref long worst = ref worstOfBatch[count / BatchSize % Batches];
        worst = count % BatchSize == 0 ? lag : Math.Max(worst, lag);
        latest[count++ % latest.Length] = lag;
        arrivalsSinceLoss++;
    }

    public void NoteLoss() => arrivalsSinceLoss = 0;

    /// <summary>
    /// Long enough for the jitter that keeps coming back, but not for a single stall; longer at once when the whole link
    /// slows down; and on a lossy link long enough for a frame's second copy.
    /// </summary>
    public long Wanted()
    {
        Span<long> sorted = stackalloc long[Math.Min((count + BatchSize - 1) / BatchSize, Batches)];
        worstOfBatch.AsSpan(0, sorted.Length).CopyTo(sorted);
        sorted.Sort();
        long usual = sorted[(sorted.Length - 1) * 2 / 3];
        long present = latest.Take(count).Min();
        return Math.Max(usual, present) + (arrivalsSinceLoss < Remembered ? FrameSamples : Margin);
    }
}
