/*
 * Fits a shaped line of text into whatever rectangle the caller gives, by scaling the canvas from
 * the natural Size to that area. The line is made on first use and then kept for both measuring
 * and drawing.
 */
namespace Cantoria.Engine;

/// <summary>A line of text as a picture: a title, a digit, a judgement.</summary>
public sealed class TextSprite(string text, TextStyle style) : Sprite
{
    TextLine? line;

    public string Text => text;

    public override Vector2 Size => new Vector2(Line.Width, style.Size * 1.2f) + new Vector2(style.OutlineWidth * 2);

    TextLine Line => line ??= new TextLine(text, style);

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        var (canvas, size, outerAlpha) = (painter.Canvas, Size, painter.Alpha);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / size.X, area.Height / size.Y);
        painter.Alpha *= tint.Alpha / 255f;
        var solid = tint.WithAlpha(byte.MaxValue);
        // The tint's alpha has already gone into painter.Alpha, so only its solid colour counts
        // here: white keeps the style's own brush, another colour replaces it.
        Line.Draw(painter, style.OutlineWidth, size.Y / 2, solid == SKColors.White ? style : style with { Color = solid });
        painter.Alpha = outerAlpha;
        canvas.Restore();
    }
}
