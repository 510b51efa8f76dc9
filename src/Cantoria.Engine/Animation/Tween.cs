/*
 * Carries a number from one value to another over some seconds and hands each value to a callback.
 * Value adds the tween to the current stage's list, and Move, Scale and Fade build on it. Advance
 * adds the frame's time, applies the ease and, on arrival, gives the exact end value before
 * running what Then added.
 */
namespace Cantoria.Engine;

/// <summary>A number that travels, one step a frame, until it arrives, is stopped or its owner is destroyed.</summary>
public sealed class Tween
{
    readonly SceneObject owner;
    readonly float from, to, seconds;
    readonly Action<float> step;
    readonly Ease ease;
    Action? done;
    /// <summary>
    /// Below zero while a delay is still running.
    /// </summary>
    float elapsed;

    Tween(SceneObject owner, float from, float to, float seconds, Action<float> step, Ease ease) =>
        (this.owner, this.from, this.to, this.seconds, this.step, this.ease) = (owner, from, to, seconds, step, ease);

    public bool IsRunning { get => field && !owner.IsDestroyed; private set; } = true;

    public static Tween Value(
        SceneObject owner, float from, float to, float seconds, Action<float> step, Ease ease = Ease.OutExpo)
    {
        var tween = new Tween(owner, from, to, seconds, step, ease);
        Stage.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Travels as a share from 0 to 1 between two points. The start is read at this call, even if
    /// the tween is delayed.
    /// </summary>
    public static Tween Move(SceneObject target, Vector2 position, float seconds, Ease ease = Ease.OutExpo)
    {
        var start = target.Position;
        return Value(target, 0, 1, seconds, share => target.Position = Vector2.Lerp(start, position, share), ease);
    }

    public static Tween Scale(SceneObject target, float scale, float seconds, Ease ease = Ease.OutExpo) =>
        Value(target, target.Scale.X, scale, seconds, value => target.Scale = new Vector2(value), ease);

    public static Tween Fade(SceneObject target, float alpha, float seconds, Ease ease = Ease.Linear) =>
        Value(target, target.Alpha, alpha, seconds, value => target.Alpha = value, ease);

    /// <summary>
    /// Only marks the tweens as stopped and leaves the list alone.
    /// </summary>
    public static void StopAll(SceneObject owner)
    {
        foreach (var tween in Stage.Current.Tweens)
            if (tween.owner == owner)
                tween.Stop();
    }

    /// <summary>
    /// Replaces the time passed so far, so it belongs before the first frame. With 0.5, steps begin
    /// once half a second has been added.
    /// </summary>
    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Runs after the last step, unless the tween is stopped.</summary>
    public Tween Then(Action action)
    {
        done += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        if (!IsRunning || (elapsed += FrameClock.DeltaTime) < 0)
            return;

        // Sixtieths of a second do not add up exactly.
        var hasArrived = elapsed >= seconds - 0.0001f;
        IsRunning = !hasArrived;
        // With seconds at 0 the tween arrives at its first step, so the division is not reached.
        step(hasArrived ? to : float.Lerp(from, to, ease.At(elapsed / seconds)));
        if (hasArrived)
            done?.Invoke();
    }
}
