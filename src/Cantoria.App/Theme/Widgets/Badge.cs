/*
 * One colour serves twice: faded to 18% for the pill and in full for the word.
 */
namespace TolvSmph;

/// <summary>A word in a small tinted pill.</summary>
public sealed class Badge : Box
{
    public Badge(string text, SKColor color) : base(color.Faded(0.18f), Radii.Pill) =>
        this.Padded(Space.Small + 2, 4).PinY(0.5f)
            .Add(Caption = new Label(TextStyle.Small.Bold.In(color), text) { Alignment = Anchor.Center });

    public Label Caption { get; }
}
