namespace Cantoria.Engine;

sealed class StageClock(TimeProvider provider)
{
    readonly long began = provider.GetTimestamp();

    public float DeltaTime { get; private set; } = 1f / Stage.FramesPerSecond;

    public double Time { get; private set; }

    public double RealTime => provider.GetElapsedTime(began).TotalSeconds;

    public long FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;
    }
}
