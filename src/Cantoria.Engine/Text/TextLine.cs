namespace Cantoria.Engine;

/// <summary>One line of text, shaped once and drawn as often as needed.</summary>
public sealed class TextLine(string text, TextStyle shapedAs) : IDisposable
{
    // Kana and kanji stand this share of their size above the baseline at their middle.
    const float MiddleAboveBaseline = 0.38f;

    SKTextBlob? blob;

    public string Text => text;

    public float Width { get; } = Measure(text, shapedAs);

    public static float Measure(ReadOnlySpan<char> text, TextStyle style)
    {
        var width = 0f;
        foreach (var character in text.EnumerateRunes())
            width += Fonts.GlyphOf(character, style.IsBold).Advance;
        return width * style.Size;
    }

    /// <summary>How many chars from the start of the text fit into <paramref name="width"/>.</summary>
    public static int CountFitting(ReadOnlySpan<char> text, TextStyle style, float width)
    {
        var count = 0;
        foreach (var character in text.EnumerateRunes())
        {
            // The slack keeps a text that was measured to fit from being cut by rounding.
            width -= Fonts.GlyphOf(character, style.IsBold).Advance * style.Size;
            if (width < -0.25f)
                break;
            count += character.Utf16SequenceLength;
        }
        return count;
    }

    /// <summary>The distance from the line's left end to the char at <paramref name="index"/>.</summary>
    public float OffsetOf(int index) => Measure(text.AsSpan(0, index), shapedAs);

    /// <summary>
    /// Where the marks of the chars from <paramref name="start"/> to <paramref name="end"/> begin and end, from the line's
    /// left end; null where they leave none, as spaces.
    /// </summary>
    public (float Left, float Right)? InkOf(int start, int end)
    {
        var (x, left, right) = (OffsetOf(start), float.MaxValue, float.MinValue);
        foreach (var character in text.AsSpan(start, end - start).EnumerateRunes())
        {
            var glyph = Fonts.GlyphOf(character, shapedAs.IsBold);
            if (glyph.Ink.Right > glyph.Ink.Left)
                (left, right) = (Math.Min(left, x + glyph.Ink.Left * shapedAs.Size), Math.Max(right, x + glyph.Ink.Right * shapedAs.Size));
            x += glyph.Advance * shapedAs.Size;
        }
        return right > left ? (left, right) : null;
    }

    /// <summary>Draws in the colour and outline of <paramref name="look"/>, centred on <paramref name="middle"/>.</summary>
    public void Draw(Painter painter, float left, float middle, TextStyle look)
    {
        if (text.Length == 0 || (blob ??= Shape()) is null)
            return;
        var baseline = middle + shapedAs.Size * MiddleAboveBaseline;
        if (look.OutlineWidth > 0)
            painter.Canvas.DrawText(blob, left, baseline, painter.Stroke(look.OutlineColor, look.OutlineWidth * 2));
        var area = SKRect.Create(left, middle - shapedAs.Size / 2, Width, shapedAs.Size);
        painter.Canvas.DrawText(blob, left, baseline, painter.Fill(look.Color, area));
    }

    public void Dispose()
    {
        blob?.Dispose();
        blob = null;
    }

    // Each run of glyphs from one typeface is counted, then filled, so that shaping allocates only the blob.
    SKTextBlob? Shape()
    {
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        for (var start = 0; start < text.Length;)
        {
            var rest = text.AsSpan(start);
            var (typeface, count, chars) = ((SKTypeface?)null, 0, 0);
            foreach (var character in rest.EnumerateRunes())
            {
                var face = Fonts.GlyphOf(character, shapedAs.IsBold).Typeface;
                if ((typeface ??= face) != face)
                    break;
                (count, chars) = (count + 1, chars + character.Utf16SequenceLength);
            }
            var run = builder.AllocateHorizontalRun(Stage.Local<Fonts>().Sized(typeface!, shapedAs.Size), count, 0);
            var i = 0;
            foreach (var character in rest[..chars].EnumerateRunes())
            {
                var glyph = Fonts.GlyphOf(character, shapedAs.IsBold);
                (run.Glyphs[i], run.Positions[i]) = (glyph.Id, x);
                x += glyph.Advance * shapedAs.Size;
                i++;
            }
            start += chars;
        }
        return builder.Build();
    }
}
