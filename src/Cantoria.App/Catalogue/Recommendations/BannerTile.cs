namespace TolvSmph;

/// <summary>A recommended list's banner as a button. Until it has a picture, the list's title stands in its place.</summary>
public sealed class BannerTile : Button
{
    const float Shape = 1200f / 360;

    readonly Label title = new(TextStyle.Button.In(Palette.Muted)) { Alignment = Anchor.Center };
    readonly Image bannerImage = new() { Fit = Image.Fitting.Stretch };

    public BannerTile(Action onClick) : base(onClick) => this.Shaped(Shape).Holding(new Card { title }, bannerImage);

    public void Show(string listTitle, Sprite? picture)
    {
        (Name, title.Text, bannerImage.Sprite) = (listTitle, listTitle, picture);
        title.Parent!.IsVisible = picture is null;
    }

    // The picture would hide a button's own veil of light.
    protected override void Draw(Painter painter) =>
        painter.DrawRoundRect(
            SKRect.Inflate(Bounds, 5, 5), Height * 0.09f + 5, Palette.Text.Faded(IsPressed ? 1 : IsHovered ? 0.7f : 0));
}
