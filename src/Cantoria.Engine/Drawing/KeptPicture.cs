namespace Cantoria.Engine;

/// <summary>
/// The pixels of a subtree as last drawn, which are copied to the screen while nothing in the subtree has changed and
/// it stands at the same scale, turn and alpha. A move only shifts the copy, to the nearest whole pixel.
/// </summary>
/// <param name="drawContent">Draws the subtree in the painter's present space.</param>
sealed class KeptPicture(Action<Painter> drawContent) : IDisposable
{
    // A picture of more pixels than two screens costs more memory than its drawing costs time.
    const long MostPixels = 2L * 1920 * 1080;

    // Nothing here allocates once the surface has its size: pictures are drawn anew in a song.
    readonly SKPixmap pixels = new();
    readonly List<SKRectI> parts = [];
    SKSurface? surface;

    // The surface's own memory, read where it lies: drawing the surface itself would copy every pixel in every frame.
    // A GPU keeps its own copy of the image, so there a new drawing needs a new image.
    SKImage? image;
    bool imageHasCopies;
    bool isInParts;
    SKMatrix drawnAt, lastAt;
    SKPointI drawnTo;
    SKSizeI surfaceSize;
    float drawnAlpha;

    /// <summary>Something in the subtree has changed since it was last drawn.</summary>
    public bool IsStale { get; set; } = true;

    /// <summary>Whether the pixels are kept at full alpha, and copied at the present one.</summary>
    public bool FadesAsOne
    {
        get;
        set => (field, IsStale) = (value, true);
    }

    /// <summary>
    /// Whether a new scale alone copies the pixels scaled, filtered, instead of drawing them anew. They are drawn anew
    /// once the scale holds still, so that a picture that swells and settles is sharp again where it rests.
    /// </summary>
    public bool ScalesAsOne { get; set; }

    /// <summary>A drawing showed pixels that change without telling, such as a movie's, so none are kept.</summary>
    bool isLive;

    /// <summary>Whether the pixels show the subtree as it is, and whether it had changed at the last drawing.</summary>
    bool isCurrent, hasJustChanged;

    /// <summary>
    /// Draws the subtree through its kept pixels, drawing those anew if it has changed. False where it is to be drawn
    /// straight: where it cannot be kept, or while it changes in frame after frame, since a picture drawn anew in each
    /// frame would cost more than the drawing alone.
    /// </summary>
    /// <param name="area">What it may draw into, in the painter's present space.</param>
    public bool TryDraw(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            return false;
        var isNewShape = !IsSameShape(matrix, drawnAt);
        var isScaledCopy = isNewShape && ScalesAsOne && isCurrent && !IsStale && !isLive
            && (FadesAsOne || painter.Alpha == drawnAlpha) && !IsSameShape(matrix, lastAt)
            && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && drawnAt is { SkewX: 0, SkewY: 0 };
        lastAt = matrix;
        if (isScaledCopy)
            return DrawScaled(painter, matrix);
        var hasChanged = IsStale || isNewShape || (!FadesAsOne && painter.Alpha != drawnAlpha);
        (IsStale, isCurrent, var hadJustChanged) = (false, isCurrent && !hasChanged, hasJustChanged);
        hasJustChanged = hasChanged;
        if (!isCurrent && ((hasChanged && hadJustChanged) || isLive || !Render(painter, area)))
            return false;

        // Where it has moved since, the copy moves as far, in whole pixels.
        var to = new SKPointI(
            drawnTo.X + (int)MathF.Round(matrix.TransX - drawnAt.TransX),
            drawnTo.Y + (int)MathF.Round(matrix.TransY - drawnAt.TransY));
        canvas.ResetMatrix();
        var alpha = painter.Alpha;
        painter.Alpha = FadesAsOne ? alpha : 1;
        var paint = painter.Fill(SKColors.White);
        painter.Alpha = alpha;
        var kept = image!;
        imageHasCopies |= canvas.Context is not null;
        if (!isInParts)
            canvas.DrawImage(kept, to.X, to.Y, SKSamplingOptions.Default, paint);
        for (var i = 0; isInParts && i < parts.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(to.X + parts[i].Left, to.Y + parts[i].Top, parts[i].Width, parts[i].Height));
            canvas.DrawImage(kept, to.X, to.Y, SKSamplingOptions.Default, paint);
            canvas.Restore();
        }
        canvas.SetMatrix(matrix);
        return true;
    }

    /// <summary>Copies the pixels as drawn, carried from the space they were drawn in to the present one.</summary>
    bool DrawScaled(Painter painter, SKMatrix matrix)
    {
        if (!drawnAt.TryInvert(out var undo))
            return false;
        var canvas = painter.Canvas;
        canvas.SetMatrix(matrix.PreConcat(undo));
        var alpha = painter.Alpha;
        painter.Alpha = FadesAsOne ? alpha : 1;
        var paint = painter.Fill(SKColors.White);
        painter.Alpha = alpha;
        imageHasCopies |= canvas.Context is not null;
        canvas.DrawImage(image!, drawnTo.X, drawnTo.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    public void Dispose()
    {
        Forget();
        pixels.Dispose();
    }

    void Forget()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface, isCurrent) = (null, null, false);
    }

    static bool IsSameShape(SKMatrix matrix, SKMatrix other) => matrix.ScaleX == other.ScaleX && matrix.ScaleY == other.ScaleY
        && matrix.SkewX == other.SkewX && matrix.SkewY == other.SkewY;

    bool Render(Painter painter, SKRect area)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var onScreen = matrix.MapRect(area);
        var box = SKRectI.Create((int)MathF.Floor(onScreen.Left), (int)MathF.Floor(onScreen.Top), 0, 0);
        box.Right = (int)MathF.Ceiling(onScreen.Right);
        box.Bottom = (int)MathF.Ceiling(onScreen.Bottom);
        if (box.Width <= 0 || box.Height <= 0 || (long)box.Width * box.Height > MostPixels)
        {
            Forget();
            return false;
        }

        if (surface is null || surfaceSize != box.Size)
        {
            Forget();
            surface = SKSurface.Create(new SKImageInfo(box.Width, box.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surfaceSize = box.Size;
            if (!surface.PeekPixels(pixels))
            {
                Forget();
                return false;
            }
        }
        var into = surface.Canvas;
        into.Clear(SKColors.Transparent);
        into.SetMatrix(matrix with { TransX = matrix.TransX - box.Left, TransY = matrix.TransY - box.Top });

        // Whatever changes while it is drawn leaves it stale, for the next frame to draw again.
        var alpha = painter.Alpha;
        painter.Alpha = FadesAsOne ? 1 : alpha;
        var drewLive = painter.DrawInto(into, drawContent);
        painter.Alpha = alpha;
        isInParts = Raster.FindParts(pixels, parts, out _);
        if (image is null || imageHasCopies)
        {
            image?.Dispose();
            (image, imageHasCopies) = (SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes), false);
        }
        (drawnAt, drawnTo, drawnAlpha, isCurrent) = (matrix, new SKPointI(box.Left, box.Top), painter.Alpha, true);
        isLive |= drewLive;
        return true;
    }
}
