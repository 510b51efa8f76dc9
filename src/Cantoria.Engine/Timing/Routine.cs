/*
 * Runs an iterator in steps across frames, driven by the stage's clock. Start enlists the routine
 * and runs its first step at once, inside the caller's frame. After that ResumeIfDue compares the
 * last yielded Wait with the clock, and Resume moves the iterator on. A routine ends by Stop, by
 * running out of steps or by an exception.
 */
namespace Cantoria.Engine;

/// <summary>An iterator that the stage resumes, at most once a frame, whenever its last <see cref="Wait"/> is over.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    readonly Stage stage;
    long resumedInFrame;
    bool wasResumedAtEnd;

    Routine(Component host, IEnumerable<Wait> steps)
    {
        Host = host;
        this.steps = steps.GetEnumerator();
        stage = host.Owner.Stage ?? Stage.Current;
    }

    public bool IsRunning { get; private set; }

    internal Component Host { get; }

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component host, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, steps);
        // The routine returned here has IsRunning false and has run no step, so a Wait.For on it
        // is over at once.
        if (!host.Owner.IsActiveInHierarchy || host.IsDestroyed)
        {
            Log.Warning($"[{host.GetType().Name}] A routine cannot start on an object that is switched off.");
            return routine;
        }
        routine.IsRunning = true;
        routine.stage.Enlist(routine);
        routine.Resume(atEndOfFrame: false);
        return routine;
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        if (!IsRunning || steps.Current.IsEndOfFrame != atEndOfFrame)
            return;
        var (wait, clock) = (steps.Current, stage.Clock);
        // A routine resumed in the ordinary pass of frame 7 that then yields EndOfFrame may still
        // go on at the end of frame 7; one resumed at that end has to wait for frame 8.
        var hasHadItsTurn = resumedInFrame == clock.FrameCount && (wasResumedAtEnd || !atEndOfFrame);
        if (!hasHadItsTurn && clock.Time >= wait.Time && (wait.RealTime == 0 || clock.RealTime >= wait.RealTime))
            Resume(atEndOfFrame, wait.Condition);
    }

    void Resume(bool atEndOfFrame, Func<bool>? condition = null)
    {
        (resumedInFrame, wasResumedAtEnd) = (stage.Clock.FrameCount, atEndOfFrame);
        try
        {
            // A condition that gives false leaves the iterator where it is, so the same Wait is
            // tested again later. The condition runs inside the try because it may throw as well
            // as the step.
            if (condition?.Invoke() != false && !steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            stage.Report(exception);
        }
    }
}
