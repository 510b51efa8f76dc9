using System.Collections.Concurrent;

namespace Cantoria.Engine;

public sealed partial class Stage
{
    public const int FramesPerSecond = 60;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<Component> running = [];
    readonly List<Routine> routines = [];
    string? lastFault;

    /// <summary>Raised for each exception that escaped a component or a callback. The stage goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Whether the window is minimised.</summary>
    public bool IsInBackground { get; private set; }

    internal List<Tween> Tweens { get; } = [];

    internal List<Component> AffectedComponents { get; } = [];

    /// <summary>Times the frames, for a benchmark or a developer; null otherwise.</summary>
    public IFrameProfiler? Profiler { get; set; }

    /// <summary>Runs one frame: posted work, starts, frames, routines, tweens, late frames, layout, ends of frame.</summary>
    public void Step(float seconds = 1f / FramesPerSecond)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Profiler?.Enter("posted");
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
            Guard(work);

        Next("starts");
        for (var i = 0; i < running.Count; i++)
            running[i].StartOnce();
        Next("frames");
        for (var i = 0; i < running.Count; i++)
            SendFrame(running[i], isLate: false);
        Next("routines");
        ResumeRoutines(atEndOfFrame: false);
        Next("tweens");
        for (var i = 0; i < Tweens.Count; i++)
            Guard(Tweens[i], static tween => tween.Advance());
        Next("late frames");
        for (var i = 0; i < running.Count; i++)
            SendFrame(running[i], isLate: true);
        Next("layout");
        LayOut();
        Input.FollowScene();
        Next("ends of frame");
        ResumeRoutines(atEndOfFrame: true);

        running.RemoveAll(static component => component.LeaveListIfIdle());
        routines.RemoveAll(static routine => !routine.IsRunning);
        Tweens.RemoveAll(static tween => !tween.IsRunning);
        Profiler?.Leave();
        LoadPendingScene();
    }

    /// <summary>Runs <paramref name="work"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    public void SetBackground(bool isInBackground)
    {
        if (IsInBackground == isInBackground)
            return;
        MakeCurrent();
        IsInBackground = isInBackground;
        foreach (var component in running.ToArray())
            component.SendPause(isInBackground);
    }

    internal void Enlist(Component component) => running.Add(component);

    internal void Enlist(Routine routine) => routines.Add(routine);

    internal void StopRoutinesOf(Component component)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Host == component)
                routines[i].Stop();
    }

    /// <summary>Runs <paramref name="action"/>; if it throws, that is reported and the caller goes on.</summary>
    public void Guard(Action action) => Guard(action, static action => action());

    internal void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    internal void Report(Exception exception)
    {
        // A component that throws in every frame would otherwise fill the disk.
        var fault = exception.ToString();
        if (fault != lastFault)
            Log.Exception(exception);
        lastFault = fault;
        Faulted?.Invoke(exception);
    }

    void Next(string phase)
    {
        if (Profiler is { } profiler)
        {
            profiler.Leave();
            profiler.Enter(phase);
        }
    }

    void SendFrame(Component component, bool isLate)
    {
        Profiler?.Enter(component);
        if (isLate)
            component.SendLateFrame();
        else
            component.SendFrame();
        Profiler?.Leave();
    }

    void ResumeRoutines(bool atEndOfFrame)
    {
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue(atEndOfFrame);
    }
}
