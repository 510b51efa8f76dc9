namespace Cantoria.Engine;

/// <summary>The time of the current stage, in seconds.</summary>
public static class FrameClock
{
    /// <summary>The length of this frame.</summary>
    public static float DeltaTime => Stage.Current.Clock.DeltaTime;

    /// <summary>The sum of all frames so far.</summary>
    public static double Time => Stage.Current.Clock.Time;

    /// <summary>The time since the stage began by its <see cref="TimeProvider"/>, which also counts stalls.</summary>
    public static double RealTime => Stage.Current.Clock.RealTime;

    public static long FrameCount => Stage.Current.Clock.FrameCount;

    /// <summary>
    /// How long after its step a frame's picture usually reaches the screen, in seconds: what is drawn by the time read in a
    /// step is seen that much later. Zero until a window has presented a frame.
    /// </summary>
    public static double PresentDelay => Stage.Current.Clock.PresentDelay;
}
