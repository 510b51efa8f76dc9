namespace TolvSmph;

/// <summary>A pill with a caption and perhaps an icon. It fills its slot across; <c>PinX</c> makes it hug the caption.</summary>
public class TextButton : Button
{
    public TextButton(string caption, Action? onClick = null, ButtonLook? look = null, Sprite? icon = null) : base(onClick)
    {
        (Radius, Padding) = (Radii.Pill, new Insets(Space.Large, 0));
        Add(new Row(Space.Small)
        {
            (Icon = new Image(icon).Sized(44).ActiveIf(icon is not null)),
            (Caption = new Label(TextStyle.Button, caption) { Alignment = Anchor.Center, Overflow = TextOverflow.Shrink }.Grow()),
        }.PinX(0.5f));
        Look = look ?? ButtonLook.Secondary;
        this.High(Space.Control);
    }

    public Label Caption { get; }

    public Image Icon { get; }

    public ButtonLook Look { get; set => (field, Fill, Caption.Color, Icon.Color) = (value, value.Fill, value.Ink, value.Ink); }
}
