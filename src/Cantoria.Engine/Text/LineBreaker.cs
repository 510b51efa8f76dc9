/*
 * Splits text into ranges by measuring how much fits, then moving back to a place where a break is
 * allowed. Break handles one line per turn and treats each line feed as the end of a paragraph.
 * The ranges index the original text, so line feeds and the spaces skipped after a break belong to
 * no line.
 */
namespace Cantoria.Engine;

/// <summary>Breaks Japanese and Latin text into lines.</summary>
public static class LineBreaker
{
    const string NeverStartsLine = "、。，．,.!?！？:;：；)）]」』】〉》・ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々 　";
    const string NeverEndsLine = "(（[「『【〈《";

    /// <summary>The stretch of <paramref name="text"/> that each line shows. An empty text has one empty line.</summary>
    public static IEnumerable<Range> Break(string text, TextStyle style, float width)
    {
        // Equality lets a final line feed open an empty line: "a\n" yields 0..1, then 2..2.
        for (var start = 0; start <= text.Length;)
        {
            var paragraphEnd = text.IndexOf('\n', start) is >= 0 and var feed ? feed : text.Length;
            var end = start + TextLine.CountFitting(text.AsSpan(start..paragraphEnd), style, width);
            if (end < paragraphEnd)
                end = LastBreak(text, start, end);
            yield return start..end;

            start = end;
            while (start < paragraphEnd && text[start] == ' ')
                start++;
            if (start >= paragraphEnd)
                start = paragraphEnd + 1;
        }
    }

    /// <summary>The text, or as much of it as fits with an ellipsis.</summary>
    public static string Shorten(string text, TextStyle style, float width) =>
        TextLine.CountFitting(text, style, width) == text.Length
            ? text
            : text[..TextLine.CountFitting(text, style, width - TextLine.Measure("…", style))] + "…";

    static int LastBreak(string text, int start, int limit)
    {
        // Searches backwards for the longest line: in "ab cd" with limit 4, "c" and "d" stay
        // together, so it returns 3.
        for (var at = limit; at > start; at--)
            if (text[at] == ' ' || CanBreakBetween(text[at - 1], text[at]))
                return at;
        // Without an allowed break the line is cut at the limit. If nothing fits, it still takes
        // one character, or a whole surrogate pair, so that Break advances.
        return limit > start ? limit : start + (char.IsSurrogatePair(text, start) ? 2 : 1);
    }

    static bool CanBreakBetween(char before, char after) =>
        !NeverEndsLine.Contains(before) && !NeverStartsLine.Contains(after) && !char.IsLowSurrogate(after)
        && !(IsInWord(before) && IsInWord(after));

    /// <summary>
    /// Kana and kanji lie above this range, so a line may break between two of them.
    /// </summary>
    static bool IsInWord(char character) => character is > ' ' and < '\u0250' and not ('-' or '/');
}
