namespace TolvSmph;

/// <summary>The chapters' scores as marks joined by a line, drawn from left to right over the song's areas.</summary>
public sealed class ChapterScoreGraph : ResultWidget
{
    public static readonly SKColor SingingColor = Palette.Violet, ClimaxColor = Palette.Pink;

    const int goodScoreLowerLimit = 80, perfectScoreLowerLimit = 100;
    const float upperScoreSplitFactor = 0.25f, upperScoreSplitLimit = 60, lineWidth = 3;

    /// <summary>One outside 0 to 100 is no score, and leaves a gap.</summary>
    public int[] scores = [];

    /// <summary>As shares of the width.</summary>
    public (float Start, float End)[] singingParts = [], climaxParts = [];

    /// <summary>How many chapters the drawing has come to.</summary>
    public int numDrawn => Math.Clamp((int)MathF.Floor(animScale * scores.Length) + 1, 0, scores.Length);

    /// <summary>The height of a score, as a share of the graph's.</summary>
    public static float HeightOf(float score) => score < upperScoreSplitLimit
        ? score / upperScoreSplitLimit * (1 - upperScoreSplitFactor)
        : 1 - upperScoreSplitFactor * (100 - score) / (100 - upperScoreSplitLimit);

    /// <summary>Where a chapter's mark lies, if it has one.</summary>
    public SKPoint? MarkOf(int chapter) => scores[chapter] is >= 0 and <= 100 and var score
        ? new SKPoint(Width * (chapter + 0.5f) / scores.Length, Height * (1 - HeightOf(score)))
        : null;

    protected override void Draw(Painter painter)
    {
        foreach (var part in singingParts)
            DrawArea(painter, part, SingingColor, null);
        foreach (var part in climaxParts)
            DrawArea(painter, part, ClimaxColor, "サビ");

        for (var i = 1; i < numDrawn; i++)
            if (MarkOf(i - 1) is { } from && MarkOf(i) is { } to)
                painter.Canvas.DrawLine(from, to, painter.Stroke(Palette.Text, lineWidth));
        for (var i = 0; i < numDrawn; i++)
            if (MarkOf(i) is { } mark)
                DrawMark(painter, mark, scores[i]);
    }

    static void DrawMark(Painter painter, SKPoint mark, int score)
    {
        if (score >= perfectScoreLowerLimit)
            IconSprite.Of(MaterialIconKind.Star).Draw(painter, SKRect.Create(mark.X - 19, mark.Y - 20, 38, 38), Palette.Gold);
        else
            painter.Canvas.DrawCircle(mark, 9, painter.Fill(score >= goodScoreLowerLimit ? Palette.Cyan : Palette.Red));
    }

    void DrawArea(Painter painter, (float Start, float End) part, SKColor color, string? marker)
    {
        var area = Bounds with { Left = Width * part.Start, Right = Width * part.End };
        if (area.Width <= 0)
            return;
        painter.Canvas.DrawRect(area, painter.Fill(color.Faded(0.2f)));
        if (marker is not null && area.Width > 56)
            painter.DrawText(marker, TextStyle.Small.Bold.In(color), new SKPoint(area.MidX, MarkerY(area)), Anchor.Center);
    }

    /// <summary>Low in the area, or high where the line runs nearer the foot, so that the line and marks keep off it.</summary>
    public float MarkerY(SKRect area)
    {
        const float inset = 25;
        var (low, high) = (area.Bottom - inset, area.Top + inset);
        var (nearLow, nearHigh) = (float.MaxValue, float.MaxValue);
        var reach = Width / Math.Max(1, scores.Length);
        for (var i = 0; i < scores.Length; i++)
            if (MarkOf(i) is { } mark && mark.X >= area.Left - reach && mark.X <= area.Right + reach)
                (nearLow, nearHigh) = (Math.Min(nearLow, Math.Abs(mark.Y - low)), Math.Min(nearHigh, Math.Abs(mark.Y - high)));
        return nearHigh > nearLow ? high : low;
    }
}
