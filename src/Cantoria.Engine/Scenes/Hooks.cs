namespace Cantoria.Engine;

/// <summary>A component made of callbacks, for wiring too small to deserve a class.</summary>
public sealed class Hooks : Component
{
    public Action? WhenEnabled { get; init; }

    public Action? EveryFrame { get; init; }

    public Action? WhenDisabled { get; init; }

    protected override void OnEnable() => WhenEnabled?.Invoke();

    protected override void OnFrame() => EveryFrame?.Invoke();

    protected override void OnDisable() => WhenDisabled?.Invoke();
}
