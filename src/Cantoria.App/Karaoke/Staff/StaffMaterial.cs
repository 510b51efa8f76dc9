using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>How the marks of one page are painted: behind a soft edge that wipes the page in or out.</summary>
public sealed class StaffMaterial
{
    const float RampLength = 1024;

    // Farther than a mark's halo or rim reaches past the time that it stands for.
    const float MarkReach = 64;

    static readonly SKRect Ramp = new(0, 0, RampLength, 0);

    bool isFadingIn = true;
    float alpha0PositionX = float.PositiveInfinity, gradationRange;

    /// <summary>Raised when marks painted with it would look otherwise, so that kept pictures of them are drawn anew.</summary>
    public event Action? Changed;

    /// <summary>How much the staff is stretched upward. Marks widen by as much, so that what is round stays round.</summary>
    public float Stretch
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke();
        }
    } = 1;

    /// <param name="isFadingIn">The page shows left of the edge; otherwise right of it.</param>
    /// <param name="alpha0PositionX">Where the page has vanished, from its middle.</param>
    /// <param name="gradationRange">The width of the edge.</param>
    public void SetEdge(bool isFadingIn, float alpha0PositionX, float gradationRange)
    {
        if ((this.isFadingIn, this.alpha0PositionX, this.gradationRange) == (isFadingIn, alpha0PositionX, gradationRange))
            return;
        (this.isFadingIn, this.alpha0PositionX, this.gradationRange) = (isFadingIn, alpha0PositionX, gradationRange);
        Changed?.Invoke();
    }

    /// <summary>The page shows left of the edge; otherwise right of it.</summary>
    public bool IsFadingIn => isFadingIn;

    /// <summary>Where the page has vanished, from its left end.</summary>
    public float Edge => alpha0PositionX + Page.AreaSize.X / 2;

    /// <summary>The width of the edge; 0 where each mark shows whole or not at all.</summary>
    public float GradationRange => gradationRange;

    /// <summary>Nothing shows of the page, nor of the marks that reach a little beyond its ends.</summary>
    public bool HidesAll => isFadingIn ? Edge <= -MarkReach : Edge >= Page.AreaSize.X + MarkReach;

    /// <param name="x">From the page's left end.</param>
    public float AlphaAt(float x)
    {
        var inside = isFadingIn ? Edge - x : x - Edge;
        return gradationRange > 0 ? Math.Clamp(inside / gradationRange, 0, 1) : inside > 0 ? 1 : 0;
    }

    /// <summary>Fills a capsule, or with a rim outlines it, for a mark that stands at <paramref name="x"/>.</summary>
    public void DrawCapsule(Painter painter, float x, SKRect area, SKColor color, float rim = 0)
    {
        var (left, right) = (AlphaAt(x + area.Left), AlphaAt(x + area.Right));
        if (color.Alpha == 0 || area.Width <= 0 || left + right == 0)
            return;
        if (left == right || gradationRange == 0)
        {
            Paint(painter, area, color, rim);
            return;
        }

        // A gradient that moved with the edge would be a new one in every frame. So it stays, and the canvas moves.
        var (canvas, edge, scale) = (painter.Canvas, Edge - x, gradationRange / RampLength);
        var (from, to) = isFadingIn ? (edge - area.Right, edge - area.Left) : (area.Left - edge, area.Right - edge);
        canvas.Save();
        canvas.Translate(edge, 0);
        canvas.Scale(isFadingIn ? -scale : scale, scale);
        var onRamp = new SKRect(from / scale, area.Top / scale, to / scale, area.Bottom / scale);
        Paint(painter, onRamp, new Brush(color.Faded(0), color), rim / scale);
        canvas.Restore();
    }

    /// <summary>Fills or outlines a capsule as it looks where the page shows fully.</summary>
    public void DrawWholeCapsule(Painter painter, SKRect area, SKColor color, float rim = 0)
    {
        if (color.Alpha != 0 && area.Width > 0)
            Paint(painter, area, color, rim);
    }

    void Paint(Painter painter, SKRect area, Brush brush, float rim)
    {
        var radius = Math.Min(area.Height, area.Width / Stretch) / 2;
        var paint = rim > 0 ? painter.Stroke(brush, Ramp, rim) : painter.Fill(brush, Ramp);
        painter.Canvas.DrawRoundRect(area, radius * Stretch, radius, paint);
    }
}
