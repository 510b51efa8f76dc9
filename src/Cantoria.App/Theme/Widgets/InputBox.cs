/*
 * Styles the base field and can place an icon before the text.
 */
namespace TolvSmph;

/// <summary>A text field in the app's look.</summary>
public sealed class InputBox : TextField
{
    public InputBox(string placeholder = "", Sprite? icon = null) : base(TextStyle.Body)
    {
        (Placeholder, Fill, Radius, Highlight) = (placeholder, Palette.Raised, Radii.Card, Palette.Pink);
        // With an icon the left padding grows to 96: the icon starts at 28 and is 48 wide, so it
        // ends at 76, 20 short of the text.
        this.High(Space.Control).Padded(icon is null ? Space.Medium : Space.Control, 0, Space.Medium, 0);
        if (icon is not null)
            Add(new Image(icon, Palette.Muted).Sized(48).At(Anchor.Left, Space.Medium).Floating());
    }
}
