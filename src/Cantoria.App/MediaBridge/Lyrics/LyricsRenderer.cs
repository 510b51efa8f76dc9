using Cantoria.Media;
using static TolvSmph.LyricsLook;

namespace Grisk;

/// <summary>
/// Draws a song's title card, count-ins and two rows of wiped lyrics at any moment, over the movie and as the telop.
/// </summary>
public sealed class LyricsRenderer : IDisposable
{
    const float Margin = 0.8f * Em, RowHeight = 1.42f * Em, FootRoom = 1.15f * Em;

    /// <summary>The picture is between this many ems wide, as the song's longest line needs, and at least so many high.</summary>
    const float FewestEms = 13, MostEms = 19, FewestEmsHigh = 9.5f;

    /// <summary>Short lines keep towards the middle, as if the picture were only this wide.</summary>
    const float NarrowestBlock = 11 * Em;

    const int FadeMs = 140;

    /// <summary>A line's pixels begin to be drawn so long before it comes up, a column in each frame.</summary>
    const int PrepareMs = 500;

    const int ColumnsPerFrame = 1;

    readonly WipedLine[] lines;
    readonly TitleCard titleCard;
    readonly float widestLine;
    readonly ColumnStore store = new(ColumnsPerFrame);

    public LyricsRenderer(Captions captions)
    {
        var schedule = new CaptionSchedule(captions);
        lines = [.. schedule.Cues.Select(cue => new WipedLine(cue, store))];
        titleCard = new TitleCard(captions, schedule.TitleEndMs, store);
        widestLine = lines.Select(line => line.Width).DefaultIfEmpty().Max();
    }

    public void Draw(Painter painter, SKRect area, double timeMs)
    {
        var wanted = Math.Clamp(widestLine + 2 * Margin, FewestEms * Em, MostEms * Em);
        var scale = Math.Min(area.Width / wanted, area.Height / (FewestEmsHigh * Em));
        if (scale <= 0)
            return;

        // From here on the origin is the middle of the picture's lower edge.
        var (canvas, alpha) = (painter.Canvas, painter.Alpha);
        store.Renew();
        var room = area.Width / scale - 2 * Margin;
        canvas.Save();
        canvas.Translate(area.MidX, area.Bottom);
        canvas.Scale(scale);
        titleCard.Draw(painter, room, middle: -0.6f * area.Height / scale, timeMs);

        var block = Math.Min(Math.Max(widestLine + 2 * Em, NarrowestBlock), room);

        // Lines that have gone give their pictures back first, for those that come up to take.
        foreach (var line in lines)
        {
            if (timeMs < line.Cue.ShowMs - PrepareMs || timeMs >= line.Cue.HideMs)
                line.Forget();
        }
        foreach (var line in lines)
        {
            var presence = Math.Min(timeMs - line.Cue.ShowMs, line.Cue.HideMs - timeMs) / FadeMs;
            if (presence > 0)
            {
                painter.Alpha = alpha * (float)Math.Min(presence, 1);
                DrawRow(painter, line, block, timeMs);
            }
            else if (timeMs < line.Cue.ShowMs && timeMs >= line.Cue.ShowMs - PrepareMs)
                DrawRow(painter, line, block, timeMs, isComing: true);
        }
        painter.Alpha = alpha;
        canvas.Restore();
    }

    public void Dispose()
    {
        titleCard.Dispose();
        foreach (var line in lines)
            line.Dispose();
        store.Dispose();
    }

    /// <summary>The upper row keeps to the left and the lower to the right, so the eye knows which comes first.</summary>
    /// <param name="isComing">Only prepares the line, which is not yet up.</param>
    static void DrawRow(Painter painter, WipedLine line, float block, double timeMs, bool isComing = false)
    {
        var canvas = painter.Canvas;
        var width = Math.Min(line.Width, block);
        canvas.Save();
        canvas.Translate(line.Cue.Row == 0 ? -block / 2 : block / 2 - width, -FootRoom - (1 - line.Cue.Row) * RowHeight);
        if (line.Cue.CountsIn && !isComing)
            DrawCountIn(painter, line, timeMs);
        if (width < line.Width)
            canvas.Scale(width / line.Width, 1);
        if (isComing)
            line.Prepare(painter);
        else
            line.Draw(painter, timeMs);
        canvas.Restore();
    }

    /// <summary>Dots above the line's start go out one by one, the last as the singing begins.</summary>
    static void DrawCountIn(Painter painter, WipedLine line, double timeMs)
    {
        const float radius = 0.15f * Em, rim = 0.06f * Em, gap = 0.52f * Em, height = -1.02f * Em, shrinkingShare = 0.2f;
        var countsLeft = (float)((line.Cue.Line.StartMs - timeMs) / CaptionSchedule.CountMs);
        for (var dot = 0; dot < CaptionSchedule.Counts && dot < countsLeft; dot++)
        {
            var size = Math.Min((countsLeft - dot) / shrinkingShare, 1);
            var centre = new SKPoint(radius + rim + dot * gap, height);
            painter.Canvas.DrawCircle(centre, (radius + rim) * size, painter.Fill(Waiting.OutlineColor));
            painter.Canvas.DrawCircle(centre, radius * size, painter.Fill(line.SungLook.Color.From));
        }
    }
}
