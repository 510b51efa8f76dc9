namespace TolvSmph.OnlineKaraoke;

/// <summary>A part of a cheer's animation that the presenter starts, and may cut short.</summary>
public abstract class CheeringItemAnimationBase : Component
{
    public event Action? Began, Ended;

    public abstract void Begin();

    public abstract void Cancel();

    protected void OnBegan() => Began?.Invoke();

    protected void OnEnded() => Ended?.Invoke();
}
