namespace TolvSmph;

/// <summary>
/// The card of a total, rimmed in the accent. A stroke under a gradient costs several plain ones, most of it down the
/// sides, where the gradient across the thin rim is all but one colour: so the rounded ends are stroked under the
/// gradient and each side in the colour that the gradient has there, which looks the same.
/// </summary>
sealed class AccentCard() : Box(Palette.Card, Radii.Card)
{
    const float Rim = 2;

    // As the painter's gradients, whose ends lie on a coarse grid so that a growing area shares them.
    const float GradientGrid = 8;

    static readonly Brush Accent = Palette.Accent;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        var (canvas, inner) = (painter.Canvas, SKRect.Inflate(Bounds, -Rim / 2, -Rim / 2));
        var corner = Math.Max(0, Math.Min(Radius, Math.Min(Width, Height) / 2) - Rim / 2);
        var ends = corner + Rim;
        Stroke(Bounds with { Bottom = Bounds.Top + ends }, Accent);
        Stroke(Bounds with { Top = Bounds.Bottom - ends }, Accent);
        var sides = Bounds with { Top = Bounds.Top + ends, Bottom = Bounds.Bottom - ends };
        Stroke(sides with { Right = Bounds.MidX }, AccentAt(inner.Left));
        Stroke(sides with { Left = Bounds.MidX }, AccentAt(inner.Right));

        void Stroke(SKRect part, Brush brush)
        {
            if (part.Height <= 0)
                return;
            canvas.Save();
            canvas.ClipRect(part);
            canvas.DrawRoundRect(inner, corner, corner, painter.Stroke(brush, inner, Rim));
            canvas.Restore();
        }

        SKColor AccentAt(float x)
        {
            var from = MathF.Floor(inner.Left / GradientGrid) * GradientGrid;
            var to = MathF.Ceiling(inner.Right / GradientGrid) * GradientGrid;
            return Accent.From.MixedWith(Accent.To, Math.Clamp((x - from) / Math.Max(1, to - from), 0, 1));
        }
    }
}
