namespace TolvSmph;

/// <summary>An icon on a rounded square of its own colour.</summary>
public sealed class IconTile : Box
{
    public IconTile(Sprite icon, SKColor color, float size = 84) : base(color.Faded(0.14f), size / 4) =>
        this.Sized(size).Padded(size * 0.22f).Add(new Image(icon, color));
}
