/*
 * Typesets runs of differing style as one wrapped paragraph, with buttons over its links. The base
 * label holds the joined text; on each change of size Typeset breaks it into rows, cuts the rows
 * where runs meet, and has Place make a piece of each cut. Draw only paints these pieces, which
 * the label owns and disposes before typesetting again and when it is destroyed.
 */
namespace TolvSmph;

/// <summary>A paragraph whose stretches differ in colour and weight, and may be links.</summary>
sealed class RichLabel : Label
{
    readonly Run[] runs;
    readonly Action<Uri> follow;
    readonly List<(TextLine Line, Run Run, SKRect Area)> pieces = [];

    public RichLabel(TextStyle style, Run[] runs, Action<Uri> follow) : base(style)
    {
        // Trims the outer ends in the caller's own array, which must not be empty.
        runs[0] = runs[0] with { Text = runs[0].Text.TrimStart(' ') };
        runs[^1] = runs[^1] with { Text = runs[^1].Text.TrimEnd(' ') };
        (this.runs, this.follow, Wraps, Text) = (runs, follow, true, string.Concat(runs.Select(run => run.Text)));
        Resized += Typeset;
    }

    protected override void Draw(Painter painter)
    {
        foreach (var (line, run, area) in pieces)
        {
            line.Draw(painter, area.Left, area.MidY, run.Style);
            if (run.Link is not null)
                painter.DrawRoundRect(
                    SKRect.Create(area.Left, area.MidY + Style.Size * 0.62f, area.Width, 2), 0, run.Style.Color);
        }
    }

    protected override void OnDestroyed() => ForgetPieces();

    void Typeset()
    {
        ForgetPieces();
        // The children are the link buttons of the last typesetting, which would otherwise pile up
        // in old places.
        DestroyChildren();
        foreach (var (row, line) in LineBreaker.Break(Text, Style, Width).Index())
        {
            var (start, left) = (0, 0f);
            foreach (var run in runs)
            {
                // Both ranges count characters of the joined text. A run from 5 to 12 and a row
                // from 8 to 20 share 8 to 12; where from is not below to, they do not meet.
                var (from, to) = (Math.Max(start, line.Start.Value), Math.Min(start + run.Text.Length, line.End.Value));
                if (from < to)
                    left += Place(run, Text[from..to], left, row * Style.LineHeight);
                start += run.Text.Length;
            }
        }
        Invalidate();
    }

    float Place(Run run, string text, float left, float top)
    {
        var line = new TextLine(text, run.Style);
        pieces.Add((line, run, SKRect.Create(left, top, line.Width, Style.LineHeight)));
        if (run.Link is { } link)
        {
            Add(new Button(() => follow(link)) { Name = run.Text, Radius = Radii.Small }
                .Sized(line.Width, Style.LineHeight).At(Anchor.TopLeft, left, -top).Floating());
        }
        return line.Width;
    }

    void ForgetPieces()
    {
        pieces.ForEach(static piece => piece.Line.Dispose());
        pieces.Clear();
    }

    public readonly record struct Run(string Text, TextStyle Style, Uri? Link = null);
}
