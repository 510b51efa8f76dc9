/*
 * Adds a track and a knob to the base toggle, and restyles both from IsOn each time the base
 * reports a state change.
 */
namespace TolvSmph;

/// <summary>An on/off switch with a sliding knob.</summary>
public sealed class Switch : Toggle
{
    /// <summary>
    /// Offset of the knob's centre from the middle. A 48 wide knob in the 112 by 64 body then keeps
    /// a gap of 8 at the end, as it does above and below.
    /// </summary>
    const float Travel = 24;

    readonly Box knob = new Box(Palette.Text, Radii.Pill).Sized(48).At(Anchor.Center, -Travel);

    public Switch(Action<bool>? onToggled = null)
    {
        (Fill, Radius) = (Palette.Line, Radii.Pill);
        Toggled += onToggled;
        this.Sized(112, 64).Add(knob);
    }

    protected override void OnStateChanged()
    {
        Fill = IsOn ? Palette.Accent : Palette.Line;
        // Ends a slide still under way, so that a quick second toggle does not leave two tweens
        // pulling the knob to opposite ends.
        Tween.StopAll(knob);
        // While the switch is not shown the duration is 0, so the knob takes its place without a
        // slide.
        Tween.Move(knob, new Vector2(IsOn ? Travel : -Travel, 0), IsShown ? 0.2f : 0);
    }
}
