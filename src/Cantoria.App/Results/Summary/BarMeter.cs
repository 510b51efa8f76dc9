using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>A bar that grows to a score, and then wears its <paramref name="star"/> at its end.</summary>
public sealed class BarMeter(Brush brush, Sprite? star = null) : ResultWidget
{
    const float StarSize = 48;

    /// <summary>In thousandths of a point.</summary>
    public float newValue;

    /// <summary>The share of the full width that is drawn.</summary>
    public float FillAmount => Math.Clamp(newValue / PERFECT_SCORE, 0, 1) * Math.Max(0, animScale);

    protected override void Draw(Painter painter)
    {
        var bar = Bounds with { Right = Width * FillAmount };
        painter.Canvas.DrawRoundRect(bar, Height / 2, Height / 2, painter.Fill(brush, Bounds));
        var end = SKRect.Create(bar.Right - StarSize / 2, bar.MidY - StarSize / 2, StarSize, StarSize);
        if (IsAnimFinished())
            star?.Draw(painter, end, Palette.Gold);
    }
}
