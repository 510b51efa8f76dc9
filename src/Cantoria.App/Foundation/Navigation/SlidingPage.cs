namespace TolvSmph;

/// <summary>A page that slides in and out, and tells of each step.</summary>
public abstract class SlidingPage : Component
{
    public event Action? onEnable, onDisable, onFadeInStart, onFadeInDone, onFadeOutStart, onFadeOutDone;

    internal void RaiseFadeInStart() => Raise(onFadeInStart);

    internal void RaiseFadeInDone() => Raise(onFadeInDone);

    internal void RaiseFadeOutStart() => Raise(onFadeOutStart);

    internal void RaiseFadeOutDone() => Raise(onFadeOutDone);

    protected override void OnEnable() => Raise(onEnable);

    protected override void OnDisable() => Raise(onDisable);

    // A listener that throws must not leave the slide's mask up.
    static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Stage.Current.Guard(listener);
    }
}
