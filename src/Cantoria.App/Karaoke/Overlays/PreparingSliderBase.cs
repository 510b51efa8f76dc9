namespace TolvSmph;

/// <summary>The progress of a song's preparation. Told to hide, it shows its last value for one more frame.</summary>
public sealed class PreparingSliderBase : Component
{
    internal Slider preparingSlider = null!;
    float preparing;
    bool isHidden, hasShownLastValue;

    public void SetHiddenFlag(bool hide) => isHidden = hide;

    public bool GetHiddenFlag() => isHidden;

    public void SetPreparingValue(float value) => preparing = value;

    public void ResetState() =>
        (preparing, preparingSlider.Value, isHidden, hasShownLastValue, Owner.Alpha) = (0, 0, false, false, 1);

    protected override void OnFrame()
    {
        if (isHidden && hasShownLastValue)
            Owner.Alpha = 0;
        else
            preparingSlider.Value = preparing;
        hasShownLastValue = isHidden;
    }
}
