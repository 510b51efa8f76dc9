namespace TolvSmph;

/// <summary>
/// An image of a digit that changes where it stands, as a count does. Each digit is drawn once into pixels, at the very
/// place and scale of the cell, and copied from them while the cell stays there: a large count that changes in every
/// frame then costs copies, and looks as drawn. Its fit, alignment, padding and share shown stay as they are made.
/// </summary>
sealed class HeldDigit : Image
{
    // Antialiasing reaches a little beyond a glyph's box.
    const int Margin = 2;

    readonly Dictionary<(Sprite, SKColor), SKImage> held = [];
    (SKMatrix Matrix, SKSizeI Size) heldAt;

    protected override void Draw(Painter painter)
    {
        var (canvas, sprite) = (painter.Canvas, Sprite);
        var matrix = canvas.TotalMatrix;
        if (sprite is null || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            base.Draw(painter);
            return;
        }

        // Pixels drawn at one fraction of a pixel are the same pixels at any whole one from there.
        var onScreen = matrix.MapRect(Bounds);
        var (left, top) = ((int)MathF.Floor(onScreen.Left) - Margin, (int)MathF.Floor(onScreen.Top) - Margin);
        var at = matrix with { TransX = matrix.TransX - left, TransY = matrix.TransY - top };
        var size = new SKSizeI(
            (int)MathF.Ceiling(onScreen.Right) + Margin - left, (int)MathF.Ceiling(onScreen.Bottom) + Margin - top);
        if (!(at, size).Equals(heldAt))
            Forget();
        heldAt = (at, size);
        if (!held.TryGetValue((sprite, Color), out var image))
        {
            held[(sprite, Color)] = image = Painter.Render(size.Width, size.Height, inner =>
            {
                inner.Canvas.SetMatrix(at);
                base.Draw(inner);
            });
        }
        canvas.ResetMatrix();
        canvas.DrawImage(image, left, top, SKSamplingOptions.Default, painter.Fill(SKColors.White));
        canvas.SetMatrix(matrix);
    }

    protected override void OnDestroyed() => Forget();

    void Forget()
    {
        foreach (var image in held.Values)
            image.Dispose();
        held.Clear();
    }
}
