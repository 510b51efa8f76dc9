namespace TolvSmph;

/// <summary>Keeps the pointer from the screen while pages change.</summary>
public sealed class ScreenMaskScript : Component
{
    public bool IsSet => Owner.IsActive;

    public void SetMask() => Owner.SetActive(true);

    public void UnsetMask() => Owner.SetActive(false);
}
