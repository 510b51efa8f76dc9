namespace TolvSmph;

/// <summary>
/// An image of a digit that changes where it stands, as a count does. Each digit is drawn once into pixels, at the very
/// place and scale of the cell, and copied from them while the cell stays there: a large count that changes in every
/// frame then costs copies, and looks as drawn. A digit fits its cell whole, in the middle.
/// </summary>
sealed class HeldDigit : Image
{
    // Antialiasing reaches a little beyond a glyph's box.
    const int Margin = 2;

    readonly Dictionary<(Sprite, SKColor), SKImage> held = [];
    (SKMatrix Matrix, SKSizeI Size) heldAt;

    /// <summary>
    /// The digits that it will show, all drawn as the first of them is, so that a count costs its first frame more
    /// instead of each of the next ten.
    /// </summary>
    public IReadOnlyList<Sprite> Digits { get; set; } = [];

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
            foreach (var digit in Digits.Append(sprite).Where(digit => !held.ContainsKey((digit, Color))))
                held[(digit, Color)] = Painter.Render(size.Width, size.Height, inner =>
                {
                    inner.Canvas.SetMatrix(at);
                    digit.Draw(inner, Fitted(digit.Size), Color);
                });
            image = held[(sprite, Color)];
        }
        canvas.ResetMatrix();
        canvas.DrawImage(image, left, top, SKSamplingOptions.Default, painter.Fill(SKColors.White));
        canvas.SetMatrix(matrix);
    }

    protected override void OnDestroyed() => Forget();

    SKRect Fitted(Vector2 natural)
    {
        var scale = Math.Min(Width / Math.Max(natural.X, 1), Height / Math.Max(natural.Y, 1));
        var (width, height) = (natural.X * scale, natural.Y * scale);
        return SKRect.Create((Width - width) / 2, (Height - height) / 2, width, height);
    }

    void Forget()
    {
        foreach (var image in held.Values)
            image.Dispose();
        held.Clear();
    }
}
