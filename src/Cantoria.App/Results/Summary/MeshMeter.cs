namespace TolvSmph;

/// <summary>The figure of the radar chart, which grows out of its centre.</summary>
public sealed class MeshMeter : ResultWidget
{
    public const int AxisCount = 5, maxLineSize = 200;

    /// <summary>From 0 to 1. The first points up and the others follow anticlockwise.</summary>
    public readonly float[] values = new float[AxisCount];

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
        painter.DrawPolygon(corners, painter.Fill(Brush.Vertical(Palette.Pink.Faded(0.8f), Palette.Violet.Faded(0.55f)), Bounds));
        painter.DrawPolygon(corners, painter.Stroke(Palette.Pink, 5));
        foreach (var corner in corners)
            painter.Canvas.DrawCircle(corner, 8, painter.Fill(Palette.Text));
    }
}
