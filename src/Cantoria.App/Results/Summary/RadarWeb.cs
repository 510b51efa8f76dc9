/*
 * Places five captions beyond the tips of the chart's axes when built, and on each draw strokes
 * the rings and then the spokes. Both take their geometry from MeshMeter, as the captions do, so a
 * change to its axes moves the whole web together.
 */
namespace TolvSmph;

/// <summary>The rings, spokes and names behind the radar chart's figure.</summary>
public sealed class RadarWeb : SceneObject
{
    const int Rings = 5;

    public RadarWeb()
    {
        (string Name, Vector2 Offset)[] axes =
        [
            ("音程", new(0, 44)), ("ビブラート\nロングトーン", new(-34, 84)), ("リズム", new(-20, -44)), ("表現力", new(20, -44)),
            ("安定性", new(48, 54)),
        ];
        foreach (var (axis, (name, offset)) in axes.Index())
        {
            var place = MeshMeter.Along(axis, 1) + offset;
            Add(new Label(TextStyle.Button with { Size = 32, LineSpacing = 1.2f }, name) { Alignment = Anchor.Center }
                .At(Anchor.Center, place.X, place.Y));
        }
    }

    protected override void Draw(Painter painter)
    {
        // One buffer serves all rings. The last pass, at 5 / 5 = 1, leaves the outermost corners
        // in it, and the spokes below run to those.
        Span<SKPoint> corners = stackalloc SKPoint[MeshMeter.AxisCount];
        for (var ring = 1; ring <= Rings; ring++)
        {
            for (var axis = 0; axis < corners.Length; axis++)
                corners[axis] = MeshMeter.PointIn(Bounds, axis, (float)ring / Rings);
            painter.DrawPolygon(corners, painter.Stroke(Palette.Line, ring == Rings ? 4 : 2));
        }
        foreach (var corner in corners)
            painter.Canvas.DrawLine(new SKPoint(Bounds.MidX, Bounds.MidY), corner, painter.Stroke(Palette.Line, 2));
    }
}
