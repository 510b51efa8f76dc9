namespace Cantoria.Engine;

sealed class StageClock(TimeProvider provider)
{
    // About half a second of frames: a stall now and then moves the median little, a lasting change within that time.
    const int PresentDelaysKept = 31;

    readonly long began = provider.GetTimestamp();
    readonly double[] presentDelays = new double[PresentDelaysKept];
    int presentDelayCount, nextPresentDelay;
    long? steppedAt;

    public float DeltaTime { get; private set; } = 1f / Stage.FramesPerSecond;

    public double Time { get; private set; }

    public double RealTime => provider.GetElapsedTime(began).TotalSeconds;

    public long FrameCount { get; private set; }

    /// <summary>The median of the latest delays from a frame's step to its picture being handed to the screen, in seconds.</summary>
    public double PresentDelay { get; private set; }

    public void Advance(float seconds)
    {
        steppedAt = provider.GetTimestamp();
        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;
    }

    /// <summary>Counts the delay of a picture drawn after a step; one drawn again with no step between is not counted.</summary>
    public void NotePresented()
    {
        if (steppedAt is not { } stepped)
            return;
        steppedAt = null;
        presentDelays[nextPresentDelay] = provider.GetElapsedTime(stepped).TotalSeconds;
        nextPresentDelay = (nextPresentDelay + 1) % PresentDelaysKept;
        presentDelayCount = Math.Min(presentDelayCount + 1, PresentDelaysKept);

        Span<double> sorted = stackalloc double[presentDelayCount];
        presentDelays.AsSpan(0, presentDelayCount).CopyTo(sorted);
        sorted.Sort();
        PresentDelay = sorted[presentDelayCount / 2];
    }
}
