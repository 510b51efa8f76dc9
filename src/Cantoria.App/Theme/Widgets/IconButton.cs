namespace TolvSmph;

/// <summary>A round button with an icon. Its name says in words what it does.</summary>
public class IconButton : Button
{
    public IconButton(string name, Sprite icon, Action? onClick = null, float size = Space.Control) : base(onClick)
    {
        (Name, Radius, Padding) = (name, Radii.Pill, size * 0.22f);
        Add(Icon = new Image(icon));
        this.Sized(size);
    }

    public Image Icon { get; }

    public ButtonLook Look { get; set => (field, Fill, Icon.Color) = (value, value.Fill, value.Ink); }
}
