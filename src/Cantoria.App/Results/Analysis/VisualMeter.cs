namespace TolvSmph;

/// <summary>A meter whose steps light up to its value.</summary>
public sealed class VisualMeter : ResultWidget
{
    const float Gap = 5, Corner = 6;

    public int value;

    readonly Type type;
    readonly int valueCount;
    float fade;

    public VisualMeter(Type type = Type.Stepped, int valueCount = 10) =>
        (this.type, this.valueCount, animDuration) = (type, valueCount, 1.5f);

    /// <summary>A middle-stepped meter is centred on 0 and lights to either side; a gauge has no steps.</summary>
    public enum Type { Stepped, MiddleStepped, Gauge }

    /// <summary>The stretch that is lit, in steps from the left.</summary>
    public (float From, float To) Lit
    {
        get
        {
            var progress = Math.Max(0, animScale);
            if (type != Type.MiddleStepped)
                return (0, Math.Clamp(value, 0, type == Type.Gauge ? progress * valueCount : MathF.Floor(progress * valueCount)));
            var middle = valueCount / 2;
            var steps = Math.Min(MathF.Floor(progress * (valueCount - middle)), Math.Abs((float)value) + 1);
            return value > 0 ? (middle, middle + steps) : (middle + 1 - steps, middle + 1);
        }
    }

    /// <summary>Fades what is lit; the empty meter always shows.</summary>
    public void SetFade(float alpha) => Change(ref fade, alpha);

    public override void Show()
    {
        base.Show();
        SetFade(1);
    }

    protected override void Draw(Painter painter)
    {
        var (from, to) = Lit;
        if (type == Type.Gauge)
        {
            painter.DrawRoundRect(Bounds, Radii.Pill, Palette.Ground);
            painter.DrawRoundRect(Bounds with { Right = Width * to / valueCount }, Radii.Pill, Palette.Orange.Faded(fade));
            return;
        }
        var pitch = (Width + Gap) / valueCount;
        for (var step = 0; step < valueCount; step++)
        {
            var color = Palette.Ground.MixedWith(ColorOf(step), step >= from && step < to ? fade : 0);
            painter.DrawRoundRect(SKRect.Create(step * pitch, 0, pitch - Gap, Height), Corner, color);
        }
    }

    SKColor ColorOf(int step) =>
        type != Type.MiddleStepped ? Palette.Pink.MixedWith(Palette.Orange, (float)step / (valueCount - 1))
        : step == valueCount / 2 ? Palette.Green
        : Palette.Orange;
}
