using static TolvSmph.MusicStaffConstants.Cursor;

namespace TolvSmph;

/// <summary>The line of light that sweeps the page in time with the song.</summary>
public sealed class Cursor : Component
{
    // Beside the page it dies away before it reaches the edge of the staff.
    const float VisibleMargin = 60, FadeWidth = 30;
    const float Reach = 18, TrailWidth = 64;

    // It moves in every frame, so it is kept drawn at eighths of a pixel apart, and the nearest is copied.
    const int Phases = 8;

    readonly SceneObject cursor;
    readonly PixelSheet?[] phases = new PixelSheet?[Phases];
    readonly bool[] isDrawn = new bool[Phases];
    readonly Action<Painter> drawLight;
    readonly SKPaint copy = new();
    SKMatrix drawnAt;
    SKRect area;
    float drawnAlpha, scoringAreaWidth, beginOffset;

    public Cursor()
    {
        cursor = new Sketch(DrawKept).Sized(0, Size.Y).At(Anchor.TopLeft, 0, OffsetPositionY);
        drawLight = painter => Draw(painter, area);
    }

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

    protected override void OnDestroy()
    {
        foreach (var phase in phases)
            phase?.Dispose();
        copy.Dispose();
    }

    void DrawKept(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var (x, y) = (MathF.Floor(matrix.TransX), MathF.Floor(matrix.TransY));
        var phase = (int)MathF.Round((matrix.TransX - x) * Phases);
        if (phase == Phases)
            (x, phase) = (x + 1, 0);

        // Only where it stands changes in a song; anything else draws all the phases anew.
        var at = matrix with { TransX = (float)phase / Phases, TransY = matrix.TransY - y };
        if (at with { TransX = 0 } != drawnAt || painter.Alpha != drawnAlpha || area != this.area)
        {
            Array.Clear(isDrawn);
            (drawnAt, drawnAlpha, this.area) = (at with { TransX = 0 }, painter.Alpha, area);
        }

        var lit = SKRect.Inflate(area with { Left = -TrailWidth }, Size.X, Reach + 4);
        var reach = SKRectI.Ceiling(at.MapRect(lit), outwards: true);
        if (!isDrawn[phase])
        {
            ref var sheet = ref phases[phase];
            if (sheet is null || sheet.Width != reach.Width || sheet.Height != reach.Height)
            {
                sheet?.Dispose();
                sheet = new PixelSheet(reach.Width, reach.Height);
            }
            sheet.Canvas.Clear(SKColors.Transparent);
            sheet.Canvas.SetMatrix(at with { TransX = at.TransX - reach.Left, TransY = at.TransY - reach.Top });
            painter.DrawInto(sheet.Canvas, drawLight);
            isDrawn[phase] = true;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(phases[phase]!.Image, x + reach.Left, y + reach.Top, SKSamplingOptions.Default, copy);
        canvas.Restore();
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
