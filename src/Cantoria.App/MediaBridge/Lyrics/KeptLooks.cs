namespace Grisk;

/// <summary>
/// The pixels of a few looks of one drawing, drawn once at the scale and the fraction of a pixel at which they are shown
/// and copied from then on, so that only where they are cut and how faded they are changes between frames. A copy lands
/// on the very pixels that drawing straight would paint.
/// </summary>
/// <param name="drawLook">Draws the look of that index in the painter's present space.</param>
sealed class KeptLooks(int count, Action<Painter, int> drawLook) : IDisposable
{
    // A picture of more pixels than a screen costs more memory than its drawing costs time.
    const long MostPixels = 1920L * 1080;

    readonly SKImage?[] looks = new SKImage?[count];

    /// <summary>The scale, the fraction of a pixel past the origin's whole one, and what the caller drew them for.</summary>
    (float ScaleX, float ScaleY, float FractionX, float FractionY, float Variant) drawnAs, lastAsked;

    /// <summary>Where the pictures' top left corner lies from the whole pixel of the origin.</summary>
    SKPointI corner;

    bool isDrawn;

    /// <summary>
    /// Whether the looks can be copied at the present space, drawing them anew where they were drawn in another. False
    /// where they are to be drawn straight: in a turned space, or while the space changes in frame after frame.
    /// </summary>
    /// <param name="bounds">What the looks may cover, in the present space.</param>
    /// <param name="variant">A figure of the drawing's own that changes it, as the room it is squeezed into.</param>
    public bool TryKeep(Painter painter, SKRect bounds, float variant)
    {
        var matrix = painter.Canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
            return false;
        var (wholeX, wholeY) = (MathF.Floor(matrix.TransX), MathF.Floor(matrix.TransY));
        var asked = (matrix.ScaleX, matrix.ScaleY, matrix.TransX - wholeX, matrix.TransY - wholeY, variant);
        var wasAsked = lastAsked;
        lastAsked = asked;
        if (isDrawn && asked == drawnAs)
            return true;

        // A space that moves in every frame, as in a slide, would have them drawn anew in each.
        if (isDrawn && asked != wasAsked)
            return false;
        Forget();
        if (!Render(matrix with { TransX = matrix.TransX - wholeX, TransY = matrix.TransY - wholeY }, bounds))
            return false;
        (drawnAs, isDrawn) = (asked, true);
        return true;
    }

    /// <summary>Copies a look kept by <see cref="TryKeep"/>, at the painter's alpha, inside <paramref name="clip"/> if any.</summary>
    /// <param name="clip">In the present space. The canvas rounds its edges to whole pixels, as in drawing straight.</param>
    public void Copy(Painter painter, int look, SKRect? clip = null)
    {
        if (looks[look] is not { } image)
            return;
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        canvas.Save();
        if (clip is { } within)
            canvas.ClipRect(within);
        canvas.ResetMatrix();
        var (left, top) = (MathF.Floor(matrix.TransX) + corner.X, MathF.Floor(matrix.TransY) + corner.Y);
        canvas.DrawImage(image, left, top, SKSamplingOptions.Default, painter.Fill(SKColors.White));
        canvas.Restore();
    }

    /// <summary>Lets go of the pixels, as when the drawing leaves the screen.</summary>
    public void Forget()
    {
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i]?.Dispose();
            looks[i] = null;
        }
        isDrawn = false;
    }

    public void Dispose() => Forget();

    /// <param name="matrix">The present space, moved by the origin's whole pixels.</param>
    bool Render(SKMatrix matrix, SKRect bounds)
    {
        var onScreen = matrix.MapRect(bounds);
        var box = new SKRectI(
            (int)MathF.Floor(onScreen.Left), (int)MathF.Floor(onScreen.Top),
            (int)MathF.Ceiling(onScreen.Right), (int)MathF.Ceiling(onScreen.Bottom));
        if (box.Width <= 0 || box.Height <= 0 || (long)box.Width * box.Height > MostPixels)
            return false;

        var inked = SKRectI.Empty;
        for (var look = 0; look < looks.Length; look++)
        {
            var index = look;
            looks[look] = Painter.Render(box.Width, box.Height, into =>
            {
                into.Canvas.SetMatrix(matrix with { TransX = matrix.TransX - box.Left, TransY = matrix.TransY - box.Top });
                drawLook(into, index);
            });
            inked = Union(inked, InkOf(looks[look]!));
        }

        // Only what holds anything is kept, so that no copy blends rows and columns of clear pixels.
        for (var look = 0; look < looks.Length; look++)
        {
            var whole = looks[look]!;
            looks[look] = inked.IsEmpty ? null : whole.Subset(inked);
            whole.Dispose();
        }
        corner = new SKPointI(box.Left + inked.Left, box.Top + inked.Top);
        return true;
    }

    static SKRectI Union(SKRectI a, SKRectI b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRectI.Union(a, b);

    /// <summary>The smallest rectangle outside which every pixel is clear.</summary>
    static SKRectI InkOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var rows = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (image.Width, image.Height, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = rows.Slice(y * stride, image.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }
}
