namespace Cantoria.Engine;

/// <summary>How text looks. <paramref name="Size"/> is the height of a kanji, in units.</summary>
public readonly record struct TextStyle(float Size, Brush Color, bool IsBold = false)
{
    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineSpacing { get; init; } = 1.4f;

    public SKColor OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public float LineHeight => Size * LineSpacing;

    public TextStyle Bold => this with { IsBold = true };

    public TextStyle In(Brush color) => this with { Color = color };

    public TextStyle Outlined(SKColor color, float width) => this with { OutlineColor = color, OutlineWidth = width };
}
