using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>
/// Learns from recent arrivals how far playing must lag behind a stream. A lag is the listener's sample count minus the
/// sender's, so the two clocks may start anywhere and drift apart.
/// </summary>
sealed class PlayoutDelay
{
    const int Remembered = 200;
    const int Margin = SampleRate * 5 / 1000;

    readonly long[] lags = new long[Remembered];
    int count, arrivalsSinceLoss = Remembered;

    public void Reset() => count = 0;

    public void NoteArrival(long lag)
    {
        lags[count++ % Remembered] = lag;
        arrivalsSinceLoss++;
    }

    public void NoteLoss() => arrivalsSinceLoss = 0;

    /// <summary>Long enough for all but the latest few in a hundred and, on a lossy link, for a frame's second copy.</summary>
    public long Wanted()
    {
        Span<long> sorted = stackalloc long[Math.Min(count, Remembered)];
        lags.AsSpan(0, sorted.Length).CopyTo(sorted);
        sorted.Sort();
        return sorted[^(1 + sorted.Length / 30)] + (arrivalsSinceLoss < Remembered ? FrameSamples : Margin);
    }
}
