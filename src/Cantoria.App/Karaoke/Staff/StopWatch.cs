namespace TolvSmph;

/// <summary>Adds up the frames since it was restarted.</summary>
public sealed class StopWatch : Component
{
    double atStart;

    public void Restart() => atStart = 0;

    public double GetElapsedTimeInSeconds() => atStart;

    protected override void OnFrame() => atStart += FrameClock.DeltaTime;
}
