namespace TolvSmph;

/// <summary>
/// A four-pointed star, drawn once into pixels and stretched from them: a burst of hundreds of sparks then costs copies
/// of a small picture instead of as many outlines.
/// </summary>
sealed class SparkSprite : Sprite
{
    // Larger than any spark is shown, so that each is shrunk from it.
    const int Side = 64;

    SKImage? image;

    public static SparkSprite Star { get; } = new();

    public override Vector2 Size => IconSprite.Of(MaterialIconKind.StarFourPoints).Size;

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        image ??= Painter.Render(Side, Side, star =>
            IconSprite.Of(MaterialIconKind.StarFourPoints).Draw(star, SKRect.Create(Side, Side), SKColors.White));
        painter.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), painter.Tint(tint));
    }

    public override void Unload()
    {
        image?.Dispose();
        image = null;
    }
}
