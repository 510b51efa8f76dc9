/*
 * Gives the base slider the app's track and fill colours and forwards value changes to an optional
 * callback.
 */
namespace TolvSmph;

/// <summary>A slider in the app's look.</summary>
public sealed class ValueSlider : Slider
{
    public ValueSlider(float min = 0, float max = 1, Action<float>? onChanged = null) : base(min, max)
    {
        (TrackColor, FilledColor) = (Palette.Line, Palette.Accent);
        ValueChanged += onChanged;
    }
}
