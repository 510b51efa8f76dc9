namespace Cantoria.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    bool isOn;

    /// <summary>Raised by a click and by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetWithoutNotice(value);
            Toggled?.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool value)
    {
        if (Change(ref isOn, value))
            OnStateChanged();
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected virtual void OnStateChanged() { }
}
