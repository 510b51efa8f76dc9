using Cantoria.Media;
using static TolvSmph.LyricsLook;

namespace Grisk;

/// <summary>One line of lyrics, shaped once, whose colour changes from left to right as it is sung.</summary>
sealed class WipedLine : IDisposable
{
    const int AsWaiting = 0, AsSung = 1;

    readonly TextLine text;
    readonly KeptLooks looks;
    readonly (int StartMs, int EndMs, float Left, float Right)[] syllables;

    public WipedLine(CaptionSchedule.Cue cue, ColumnStore store)
    {
        Cue = cue;
        text = new TextLine(cue.Line.Text, Waiting);
        SungLook = Sung[cue.Line.Voice == 0 ? 0 : 1];
        looks = new KeptLooks(2, store, DrawLook);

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

    /// <summary>Where the line may draw, from the origin at the left end of its middle: as far as the wipe's clip reaches.</summary>
    SKRect Bounds => new(-Em, -Em, Width + Em, Em);

    /// <summary>Draws to the right of the origin, centred on its height.</summary>
    public void Draw(Painter painter, double timeMs)
    {
        var wiped = WipedWidth(timeMs);
        if (!looks.TryKeep(painter, Bounds, 0))
        {
            DrawLook(painter, AsWaiting);
            if (wiped > 0)
                DrawSung(painter, wiped);
            return;
        }

        // Both clips round the wipe to the same column of pixels, so the two looks meet without a seam or an overlap.
        if (wiped < Width)
            looks.Copy(painter, AsWaiting, wiped > 0 ? Bounds with { Left = wiped } : null);
        if (wiped > 0)
            looks.Copy(painter, AsSung, wiped < Width ? Bounds with { Right = wiped } : null);
        looks.DrawAhead(painter, AsSung);
    }

    /// <summary>Draws some of the line's looks before it comes up, where it will be drawn.</summary>
    public void Prepare(Painter painter)
    {
        if (!looks.TryKeep(painter, Bounds, 0))
            return;
        looks.DrawAhead(painter, AsWaiting);
        looks.DrawAhead(painter, AsSung);
    }

    /// <summary>Lets go of the line's pixels while it is off the screen.</summary>
    public void Forget() => looks.Forget();

    public void Dispose()
    {
        looks.Dispose();
        text.Dispose();
    }

    /// <summary>The sung look is the waiting one with the sung colour over it, as a wipe across it leaves it.</summary>
    void DrawLook(Painter painter, int look)
    {
        text.Draw(painter, 0, 0, Waiting);
        if (look == AsSung)
            text.Draw(painter, 0, 0, SungLook);
    }

    void DrawSung(Painter painter, float wiped)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(wiped < Width ? Bounds with { Right = wiped } : Bounds);
        text.Draw(painter, 0, 0, SungLook);
        painter.Canvas.Restore();
    }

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
