using static TolvSmph.MusicStaffConstants.Cursor;

namespace TolvSmph;

/// <summary>The line of light that sweeps the page in time with the song.</summary>
public sealed class Cursor : Component
{
    // Beside the page it dies away before it reaches the edge of the staff.
    const float VisibleMargin = 60, FadeWidth = 30;
    const float Reach = 18, TrailWidth = 64;

    readonly SceneObject cursor = new Sketch(Draw).Sized(0, Size.Y).At(Anchor.TopLeft, 0, OffsetPositionY);
    float scoringAreaWidth, beginOffset;

    /// <summary>How far the cursor stands from the start of the page area.</summary>
    public float PagePosition => cursor.X - beginOffset;

    public SceneObject Build() => new(nameof(Cursor)) { this, cursor };

    public float GetCursorAreaWidth() => Owner.Width;

    public void SetScoringAreaWidth(float width) => scoringAreaWidth = width;

    public void SetBeginOffset(float offset) => beginOffset = offset;

    public void SetActive(bool isActive) => cursor.IsVisible = isActive;

    public void SetPosition(double time, double start, double span)
    {
        var x = span > 0 ? (float)(scoringAreaWidth * (time - start) / span) : -VisibleMargin;
        cursor.X = x + beginOffset;
        cursor.Alpha = Math.Clamp((VisibleMargin + Math.Min(x, scoringAreaWidth - x)) / FadeWidth, 0, 1);
    }

    static void Draw(Painter painter, SKRect area)
    {
        var line = SKRect.Inflate(area, Size.X / 4, Reach);
        var trail = line with { Left = -TrailWidth, Right = 0 };
        painter.Canvas.DrawRect(trail, painter.Fill(new Brush(Palette.Cyan.Faded(0), Palette.Cyan.Faded(0.2f)), trail));
        painter.DrawRoundRect(SKRect.Inflate(area, Size.X / 2, Reach + 2), Radii.Pill, Palette.Cyan.Faded(0.4f));
        painter.DrawRoundRect(line, Radii.Pill, Palette.Text);
    }
}
