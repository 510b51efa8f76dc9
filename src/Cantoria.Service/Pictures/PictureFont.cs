/*
 * Measures, wraps and draws text one rune at a time, choosing a font for each through FontOf.
 * Measure and Draw add up the same single-letter widths, so a measured line takes just that room
 * when drawn. Even measuring can add to the shared font list, so an instance must not be used by
 * several threads at once.
 */
using System.Text;
using Cantoria.Typefaces;
using SkiaSharp;

namespace Cantoria.Service.Pictures;

/// <summary>The system's Japanese font at one size, falling back to other fonts letter by letter.</summary>
sealed class PictureFont(float size, bool bold = false) : IDisposable
{
    readonly SKFontStyle style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
    /// <summary>
    /// The preferred font comes first, then fallbacks in the order they were needed. Dispose frees
    /// these fonts but not their typefaces.
    /// </summary>
    readonly List<SKFont> fonts = [];

    public float Size => size;

    public float Measure(string text) => text.EnumerateRunes().Sum(letter => FontOf(letter).MeasureText(letter.ToString()));

    /// <summary>Breaks at a space where there is one, and else between any two letters.</summary>
    public IEnumerable<string> Wrap(string text, float width)
    {
        var row = "";
        foreach (var letter in text.EnumerateRunes())
        {
            // White space never starts a new row, so it may overhang the width. A single letter
            // wider than the width still gets a row.
            if (row != "" && !Rune.IsWhiteSpace(letter) && Measure(row + letter) > width)
            {
                // The space stays at the end of the finished row: when "ab cd" has no room for
                // "e", "ab " is returned and "cd" carried on. A space at index 0 does not count.
                var cut = row.LastIndexOfAny([' ', '　']) is > 0 and var space ? space + 1 : row.Length;
                yield return row[..cut];
                row = row[cut..];
            }
            row += letter;
        }
        if (row != "")
            yield return row;
    }

    public void Draw(SKCanvas canvas, string text, float x, float baseline, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        foreach (var letter in text.EnumerateRunes())
        {
            var font = FontOf(letter);
            canvas.DrawText(letter.ToString(), x, baseline, SKTextAlign.Left, font, paint);
            x += font.MeasureText(letter.ToString());
        }
    }

    public void Dispose() => fonts.ForEach(font => font.Dispose());

    SKFont FontOf(Rune letter)
    {
        if (fonts.Count == 0)
            Add(SystemFonts.Preferred(bold));
        // A fallback found once is reused for later letters. If no font has the letter, the
        // preferred one draws its missing-glyph mark.
        return fonts.Find(font => font.ContainsGlyph(letter.Value))
            ?? (SystemFonts.Having(letter, style) is { } fallback ? Add(fallback) : fonts[0]);
    }

    SKFont Add(SKTypeface face)
    {
        // Linear metrics keep widths in proportion to the size, which shrinking a line to fit
        // relies on.
        fonts.Add(new(face, size) { Subpixel = true, LinearMetrics = true });
        return fonts[^1];
    }
}
