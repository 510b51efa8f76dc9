/*
 * Shows a value that is kept elsewhere. The buttons only report a direction through the step
 * callback; texts, colours and enabled buttons change when the owner then calls Show with the new
 * position and its range.
 */
namespace TolvSmph;

/// <summary>A value between a down and an up button, lit once it has left its first place.</summary>
public sealed class Stepper : Box
{
    readonly Label valueLabel = new(TextStyle.Button) { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink };
    readonly Label hintLabel = new(TextStyle.Small with { LineSpacing = 1.2f }) { Alignment = Anchor.Center };
    readonly IconButton down, up;

    /// <param name="step">Told whether to go up.</param>
    public Stepper(string subject, Action<bool> step) : base(Palette.Ground.Faded(0.7f), Radii.Pill)
    {
        down = new IconButton($"{subject}を下げる", MaterialIconKind.ChevronLeft, () => step(false)) { Look = ButtonLook.Secondary };
        up = new IconButton($"{subject}を上げる", MaterialIconKind.ChevronRight, () => step(true)) { Look = ButtonLook.Secondary };
        this.Named(subject).Padded(Space.Tiny).PinY(0.5f)
            .Add(new Row(Space.Tiny) { down, new Column { valueLabel, hintLabel }.PinY(0.5f).Grow(), up });
    }

    public string Text => valueLabel.Text;

    public void Show(string text, int position, int min, int max, string hint = "")
    {
        (valueLabel.Text, hintLabel.Text) = (text, hint);
        // Position 0 is the resting place, wherever the range begins. With a range of -2 to 2,
        // position 2 is pink and only the down button works; position 0 is plain, or muted when
        // min equals max and there is nothing to choose.
        valueLabel.Color = position != 0 ? Palette.Pink : min < max ? Palette.Text : Palette.Muted;
        hintLabel.SetActive(hint != "");
        (down.Interactable, up.Interactable) = (position > min, position < max);
    }
}
