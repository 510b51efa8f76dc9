using Cantoria.Media;
using static TolvSmph.LyricsLook;

namespace Grisk;

/// <summary>One line of lyrics, shaped once, whose colour changes from left to right as it is sung.</summary>
sealed class WipedLine : IDisposable
{
    readonly TextLine text;
    readonly (int StartMs, int EndMs, float Left, float Right)[] syllables;

    public WipedLine(CaptionSchedule.Cue cue)
    {
        Cue = cue;
        text = new TextLine(cue.Line.Text, Waiting);
        SungLook = Sung[cue.Line.Voice == 0 ? 0 : 1];

        // Each syllable's wipe runs over its glyphs' marks: the gaps between them and spaces take no time, so a held
        // syllable begins to change colour as its note begins, not once the wipe has crossed the room before its glyph.
        var (start, reached) = (0, 0f);
        syllables = [.. cue.Line.Syllables.Select(syllable =>
        {
            var (first, end) = (start + syllable.Text.Length - syllable.Text.TrimStart().Length, start + syllable.Text.TrimEnd().Length);
            start += syllable.Text.Length;
            var (left, right) = text.InkOf(first, end) ?? (text.OffsetOf(first), text.OffsetOf(end));
            (left, reached) = (Math.Max(left, reached), Math.Max(right, reached));
            return (syllable.StartMs, syllable.EndMs, left, reached);
        })];
    }

    public CaptionSchedule.Cue Cue { get; }

    public TextStyle SungLook { get; }

    public float Width => text.Width;

    /// <summary>Draws to the right of the origin, centred on its height.</summary>
    public void Draw(Painter painter, double timeMs)
    {
        text.Draw(painter, 0, 0, Waiting);
        var wiped = WipedWidth(timeMs);
        if (wiped <= 0)
            return;

        painter.Canvas.Save();
        painter.Canvas.ClipRect(new SKRect(-Em, -Em, wiped < Width ? wiped : Width + Em, Em));
        text.Draw(painter, 0, 0, SungLook);
        painter.Canvas.Restore();
    }

    public void Dispose() => text.Dispose();

    float WipedWidth(double timeMs)
    {
        var wiped = 0f;
        foreach (var (startMs, endMs, left, right) in syllables)
        {
            if (timeMs > startMs)
                wiped = timeMs >= endMs ? right : float.Lerp(left, right, (float)((timeMs - startMs) / (endMs - startMs)));
        }
        return wiped;
    }
}
