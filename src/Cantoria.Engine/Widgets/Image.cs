/*
 * Places a sprite in the padded bounds, either whole or cut into nine cells. Without Slices,
 * Fitted turns Fit and Alignment into one target rectangle. With Slices, DrawSliced fills the area
 * and ignores both. FillAmount clips either result from the right.
 */
namespace Cantoria.Engine;

/// <summary>Shows a <see cref="Engine.Sprite"/>, or nothing while it has none.</summary>
public class Image(Sprite? sprite = null, SKColor? color = null) : SceneObject
{
    public enum Fitting { Contain, Cover, Stretch }

    public Sprite? Sprite { get; set => ChangeLayout(ref field, value); } = sprite;

    /// <summary>Multiplies the sprite's colours.</summary>
    public SKColor Color { get; set => Change(ref field, value); } = color ?? SKColors.White;

    public Fitting Fit { get; set => Change(ref field, value); }

    /// <summary>Where a picture of another shape lies in the rectangle.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The share of the picture that is shown, from the left, as in a meter.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Edges of the sprite that keep their size while its middle stretches.</summary>
    public Insets Slices { get; set => Change(ref field, value); }

    /// <summary>
    /// A sprite of 400 by 200 measured for a width of 100 gives 100 by 50, while a smaller one
    /// keeps its size. The inner Max avoids a division by zero.
    /// </summary>
    protected override Vector2 MeasureContent(float width) =>
        Sprite is { Size: var size } ? size * Math.Min(1, width / Math.Max(size.X, 1)) : Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount <= 0)
            return;
        var (area, canvas) = (Padding.Shrink(Bounds), painter.Canvas);
        canvas.Save();
        // Cover makes the picture reach beyond the area, so it needs the clip even when FillAmount
        // is 1. The share is taken of the padded area's width.
        if (FillAmount < 1 || Fit == Fitting.Cover)
            canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
        if (Slices == default)
            Sprite.Draw(painter, Fitted(area, Sprite.Size), Color);
        else
            DrawSliced(painter, area, Sprite);
        canvas.Restore();
    }

    SKRect Fitted(SKRect area, Vector2 natural)
    {
        if (Fit == Fitting.Stretch || natural.X <= 0 || natural.Y <= 0)
            return area;
        var scales = new Vector2(area.Width, area.Height) / natural;
        // For a 100 by 100 sprite in a 200 by 100 area the scales are 2 and 1. Contain takes 1 and
        // leaves a slack of 100 across; Cover takes 2 and gets a slack of -100 down, which shifts
        // the picture up out of the area.
        var size = natural * (Fit == Fitting.Cover ? Math.Max(scales.X, scales.Y) : Math.Min(scales.X, scales.Y));
        var slack = new Vector2(area.Width, area.Height) - size;
        // Alignment counts y upwards but the canvas counts it downwards, hence 1 - Y: a Y of 1
        // lies at the top.
        return SKRect.Create(area.Left + slack.X * Alignment.X, area.Top + slack.Y * (1 - Alignment.Y), size.X, size.Y);
    }

    void DrawSliced(Painter painter, SKRect area, Sprite picture)
    {
        var (natural, middle) = (picture.Size, Slices.Shrink(area));
        ReadOnlySpan<float> fromX = [0, Slices.Left, natural.X - Slices.Right, natural.X];
        ReadOnlySpan<float> toX = [area.Left, middle.Left, middle.Right, area.Right];
        ReadOnlySpan<float> fromY = [0, Slices.Top, natural.Y - Slices.Bottom, natural.Y];
        ReadOnlySpan<float> toY = [area.Top, middle.Top, middle.Bottom, area.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var target = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
            // An edge of 0 gives a cell without extent; skipping it also keeps 0 / 0 out of the
            // scale below.
            if (target.Width <= 0 || target.Height <= 0)
                continue;
            var scale = new Vector2(target.Width / (fromX[x + 1] - fromX[x]), target.Height / (fromY[y + 1] - fromY[y]));
            // A sprite can only draw itself whole, so it is enlarged until the wanted cell covers
            // the target, and the clip hides the rest. With a sprite 30 wide, edges of 10 and an
            // area from 0 to 100, the middle column has scale 8: the whole runs from -70 to 170
            // and shows from 10 to 90.
            var whole = SKRect.Create(
                target.Left - fromX[x] * scale.X, target.Top - fromY[y] * scale.Y, natural.X * scale.X, natural.Y * scale.Y);
            painter.Canvas.Save();
            painter.Canvas.ClipRect(target);
            picture.Draw(painter, whole, Color);
            painter.Canvas.Restore();
        }
    }
}
