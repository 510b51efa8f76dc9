using System.Text;
using SkiaSharp;

namespace Cantoria.Typefaces;

/// <summary>
/// The system's fonts as everything that Cantoria writes uses them: a Japanese one first, and for a character that it
/// lacks whichever other font has it.
/// </summary>
public static class SystemFonts
{
    static readonly string[] Families = ["BIZ UDPGothic", "Hiragino Sans", "Noto Sans CJK JP", "Yu Gothic UI"];

    // Found once for the process: the system's fonts do not change under a running program.
    static readonly Lazy<SKTypeface> Regular = new(() => Find(SKFontStyle.Normal)), Bold = new(() => Find(SKFontStyle.Bold));

    /// <summary>The first of our Japanese families that the system has, else whichever font it has for Japanese.</summary>
    public static SKTypeface Preferred(bool isBold) => (isBold ? Bold : Regular).Value;

    /// <summary>A font that has a character which the preferred one lacks, if the system has one.</summary>
    public static SKTypeface? Having(Rune character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["ja"], character.Value);

    static SKTypeface Find(SKFontStyle style) =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(typeface => typeface is not null && Families.Contains(typeface.FamilyName))
        ?? SKFontManager.Default.MatchCharacter(null, style, ["ja"], 'あ')
        ?? SKTypeface.Default;
}
