namespace TolvSmph;

/// <summary>The switch of one setting.</summary>
public sealed class ToggleButton : SceneObject
{
    readonly Switch knob;

    /// <param name="name">Says in words what it switches.</param>
    public ToggleButton(string name) => Add(knob = new Switch(_ => onToggling?.Invoke()).Named(name));

    /// <summary>Raised by a click, not by setting <see cref="Value"/>, which is the new one by then.</summary>
    public event Action? onToggling;

    public bool Value { get => knob.IsOn; set => knob.SetWithoutNotice(value); }

    public void SetEnableState(bool isEnabled) => Interactable = isEnabled;
}
