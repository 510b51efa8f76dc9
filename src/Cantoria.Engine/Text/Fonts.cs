using System.Runtime.CompilerServices;
using System.Text;
using Cantoria.Typefaces;

namespace Cantoria.Engine;

/// <summary>The system's fonts, sized and measured: each character's glyph, and the lines of text laid out lately.</summary>
sealed class Fonts : IDisposable
{
    const int MostCachedLines = 512;
    const float MeasuringSize = 256;

    const int PageBits = 8, PageSize = 1 << PageBits;

    // Text is measured rune by rune many times a frame, so a glyph is found by its code point in pages of a table, one
    // table for each weight, rather than by a hash. Any thread may look; two that find the same glyph at once agree.
    static readonly StrongBox<Glyph>?[]?[][] glyphs = [Pages(), Pages()];

    readonly Dictionary<(SKTypeface, float), SKFont> sized = [];
    readonly Dictionary<(string, float, bool), TextLine> lines = [];

    public static Glyph GlyphOf(Rune character, bool isBold)
    {
        var pages = glyphs[isBold ? 1 : 0];
        ref var page = ref pages[character.Value >> PageBits];
        var entries = Volatile.Read(ref page) ?? Interlocked.CompareExchange(ref page, new StrongBox<Glyph>?[PageSize], null) ?? page;
        ref var entry = ref entries[character.Value & (PageSize - 1)];
        var known = Volatile.Read(ref entry);
        if (known is null)
            Volatile.Write(ref entry, known = new StrongBox<Glyph>(Find(character, isBold)));
        return known.Value;
    }

    public SKFont Sized(SKTypeface typeface, float size)
    {
        if (!sized.TryGetValue((typeface, size), out var font))
            sized[(typeface, size)] = font = Open(typeface, size);
        return font;
    }

    public TextLine CachedLine(string text, TextStyle style)
    {
        if (lines.TryGetValue((text, style.Size, style.IsBold), out var line))
            return line;
        if (lines.Count >= MostCachedLines)
            ForgetLines();
        return lines[(text, style.Size, style.IsBold)] = new TextLine(text, style);
    }

    public void Dispose()
    {
        ForgetLines();
        foreach (var font in sized.Values)
            font.Dispose();
    }

    internal static SKFont Open(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias,
    };

    static StrongBox<Glyph>?[]?[] Pages() => new StrongBox<Glyph>?[]?[(0x10FFFF >> PageBits) + 1];

    static Glyph Find(Rune character, bool isBold)
    {
        var preferred = SystemFonts.Preferred(isBold);
        var glyph = Look(preferred, character);
        if (glyph.Id == 0 && SystemFonts.Having(character, preferred.FontStyle) is { } other)
            glyph = Look(other, character);
        var isUnseen = Rune.IsControl(character) || character.Value is 0x200B or 0x200D or 0xFE0E or 0xFE0F;
        return isUnseen ? Look(preferred, new Rune(' ')) with { Advance = 0, Ink = default } : glyph;
    }

    static Glyph Look(SKTypeface typeface, Rune character)
    {
        using var font = Open(typeface, MeasuringSize);
        var id = font.GetGlyph(character.Value);
        var advance = font.MeasureText([id], out var ink);
        return new Glyph(typeface, id, advance / MeasuringSize, (ink.Left / MeasuringSize, ink.Right / MeasuringSize));
    }

    void ForgetLines()
    {
        foreach (var line in lines.Values)
            line.Dispose();
        lines.Clear();
    }

    /// <param name="Advance">The width at size 1.</param>
    /// <param name="Ink">Where its marks begin and end from its origin at size 1; both 0 for a glyph without any.</param>
    public readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance, (float Left, float Right) Ink);
}
