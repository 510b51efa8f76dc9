namespace Cantoria.Media;

/// <summary>
/// The last few seconds of a signal, addressed by frame number. One thread writes; any may read, without locks.
/// </summary>
public sealed class SampleTap(int channels, long firstFrame = 0)
{
    /// <summary>How far back readers can reach: five seconds.</summary>
    public const int History = 5 * AudioFormat.SampleRate;

    // Longer than the history, so that the writer is never at work where a reader is.
    const int Capacity = 1 << 18;

    readonly float[] ring = new float[Capacity * channels];
    long written = firstFrame;

    /// <summary>The number of the next frame to be written.</summary>
    public long Written => Volatile.Read(ref written);

    /// <summary>Copies the frames from <paramref name="frame"/> on; those forgotten or still to come are silent.</summary>
    public void Read(long frame, Span<float> samples)
    {
        samples.Clear();
        var newest = Written;
        var from = Math.Max(frame, Math.Max(newest - History, 0));
        var to = Math.Min(frame + samples.Length / channels, newest);
        if (from < to)
            Ring.Read(ring, from * channels, samples.Slice((int)(from - frame) * channels, (int)(to - from) * channels));
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        Ring.Write(ring, written * channels, samples);
        Volatile.Write(ref written, written + samples.Length / channels);
    }
}
