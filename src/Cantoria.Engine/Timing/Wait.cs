namespace Cantoria.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    internal bool IsEndOfFrame { get; private init; }

    internal double Time { get; private init; }

    internal double RealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait NextFrame => default;

    /// <summary>After all components and the layout of this frame: the moment for a screen capture.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    public static Wait Seconds(float seconds) => new() { Time = FrameClock.Time + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTime = FrameClock.RealTime + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
