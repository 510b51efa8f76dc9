namespace Cantoria.Engine;

/// <summary>A filled rectangle, perhaps rounded and bordered.</summary>
public class Box(Brush fill = default, float radius = 0) : SceneObject
{
    SKRoundRect? outline;

    public Brush Fill { get; set => Change(ref field, value); } = fill;

    /// <summary>At most half the shorter side takes effect, so a huge radius makes a pill or a circle.</summary>
    public float Radius { get; set => Change(ref field, value); } = radius;

    public Brush Border { get; set => Change(ref field, value); }

    public float BorderWidth { get; set => Change(ref field, value); } = 2;

    protected override void Draw(Painter painter)
    {
        painter.DrawRoundRect(Bounds, Radius, Fill);
        if (Border.IsClear)
            return;
        var inner = SKRect.Inflate(Bounds, -BorderWidth / 2, -BorderWidth / 2);
        var innerRadius = Math.Max(0, Corner - BorderWidth / 2);
        painter.Canvas.DrawRoundRect(inner, innerRadius, innerRadius, painter.Stroke(Border, inner, BorderWidth));
    }

    protected override void Clip(SKCanvas canvas)
    {
        (outline ??= new SKRoundRect()).SetRect(Bounds, Corner, Corner);
        canvas.ClipRoundRect(outline, antialias: Radius > 0);
    }

    protected override void OnDestroyed() => outline?.Dispose();

    float Corner => Math.Min(Radius, Math.Min(Width, Height) / 2);
}
