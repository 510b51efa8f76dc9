namespace TolvSmph;

/// <summary>The figure of the radar chart, which grows out of its centre.</summary>
public sealed class MeshMeter : ResultWidget
{
    public const int AxisCount = 5, maxLineSize = 200;

    static readonly Brush Filling = Brush.Vertical(Palette.Pink.Faded(0.8f), Palette.Violet.Faded(0.55f));

    /// <summary>From 0 to 1. The first points up and the others follow anticlockwise.</summary>
    public readonly float[] values = new float[AxisCount];

    readonly SKPaint fill = new() { IsAntialias = true };
    SKImage? column;
    SKShader? columnShader;

    /// <summary>A point on an axis, from the centre, y up.</summary>
    public static Vector2 Along(int axis, float share)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau / AxisCount * axis + MathF.PI / 2);
        return new Vector2(cos, sin) * share * maxLineSize;
    }

    /// <summary>The same point in the drawing space of a chart.</summary>
    public static SKPoint PointIn(SKRect chart, int axis, float share) =>
        new SKPoint(chart.MidX, chart.MidY) + (SKPoint)(Along(axis, share) * new Vector2(1, -1));

    protected override void Draw(Painter painter)
    {
        if (animScale <= 0)
            return;
        Span<SKPoint> corners = stackalloc SKPoint[AxisCount];
        for (var axis = 0; axis < AxisCount; axis++)
            corners[axis] = PointIn(Bounds, axis, values[axis] * animScale);
        fill.Shader = ColumnShader();
        fill.Color = SKColors.White.Faded(painter.Alpha);
        painter.DrawPolygon(corners, fill);
        painter.DrawPolygon(corners, painter.Stroke(Palette.Pink, 5));
        foreach (var corner in corners)
            painter.Canvas.DrawCircle(corner, 8, painter.Fill(Palette.Text));
    }

    protected override void OnDestroyed()
    {
        Forget();
        fill.Dispose();
    }

    /// <summary>
    /// The gradient down the chart as a column of one pixel per unit, which a fill reads several times faster than it
    /// works a gradient out, and which differs from it by less than a step of colour.
    /// </summary>
    SKShader ColumnShader()
    {
        var height = Math.Max(1, (int)MathF.Ceiling(Height));
        if (column?.Height != height)
        {
            Forget();
            column = Painter.Render(1, height, inner =>
                inner.Canvas.DrawRect(0, 0, 1, height, inner.Fill(Filling, new SKRect(0, 0, 1, Height))));
            columnShader = column.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default);
        }
        return columnShader!;
    }

    void Forget()
    {
        columnShader?.Dispose();
        column?.Dispose();
        (column, columnShader) = (null, null);
    }
}
