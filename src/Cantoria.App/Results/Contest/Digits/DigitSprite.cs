namespace Vantle.Effect;

/// <summary>
/// A character of a figure, drawn once into pixels for each size at which it is shown: a glyph in a gradient costs
/// several times more to draw than its pixels cost to copy, and a figure that counts draws its digits in every frame.
/// </summary>
public sealed class DigitSprite(string text, TextStyle style) : Sprite
{
    readonly TextSprite shape = new(text, style);
    VectorSprite? pixels;

    public string Text => text;

    public override Vector2 Size => shape.Size;

    public static DigitSprite[] Digits(TextStyle style) => [.. "0123456789".Select(digit => new DigitSprite(digit.ToString(), style))];

    public override void Draw(Painter painter, SKRect area, SKColor tint) =>
        (pixels ??= new VectorSprite(Size, inside => shape.Draw(inside, SKRect.Create(Size.X, Size.Y), SKColors.White)))
            .Draw(painter, area, tint);

    public override void Unload() => pixels?.Unload();
}
