namespace Cantoria.Engine;

/// <summary>
/// A rasterised drawing, with what one look at its pixels tells: whether it is opaque, which Skia then copies instead of
/// blending, and which bands hold anything, so that a frame or a corner piece does not blend its empty middle.
/// </summary>
sealed class Raster : IDisposable
{
    const int BandHeight = 16;
    const uint ClearEnd = 0x00FF_FFFF, Solid = 0xFF00_0000;

    // Below this share of empty pixels, one draw of the whole costs less than several of its parts.
    const float WorthSkipping = 0.25f;

    Raster(SKImage image, SKRectI[]? parts) => (Image, Parts) = (image, parts);

    public SKImage Image { get; }

    /// <summary>The rectangles outside which every pixel is clear, or null where the whole is drawn.</summary>
    public SKRectI[]? Parts { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Takes over <paramref name="image"/>, or a copy of it marked opaque, and disposes what it does not keep.</summary>
    public static Raster Of(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888)
            return new Raster(image, null);

        var bands = new List<SKRectI>();
        var isWorthSkipping = FindParts(pixels, bands, out var isOpaque);
        if (isOpaque)
        {
            var info = pixels.Info.WithAlphaType(SKAlphaType.Opaque);
            var opaque = SKImage.FromPixelCopy(info, pixels.GetPixels(), pixels.RowBytes);
            if (opaque is not null)
            {
                image.Dispose();
                return new Raster(opaque, null);
            }
        }
        return new Raster(image, isWorthSkipping ? [.. bands] : null);
    }

    /// <summary>
    /// Puts into <paramref name="bands"/> the rectangles outside which every pixel is clear, and tells whether drawing
    /// only those is worth it.
    /// </summary>
    public static bool FindParts(SKPixmap pixels, List<SKRectI> bands, out bool isOpaque)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        bands.Clear();
        var clear = 0L;
        isOpaque = true;
        var span = pixels.GetPixelSpan<uint>();
        for (var top = 0; top < height; top += BandHeight)
        {
            var (left, right, bottom) = (width, 0, Math.Min(top + BandHeight, height));
            for (var y = top; y < bottom; y++)
            {
                // The alpha is a pixel's top byte: the clear ones lie below ClearEnd, and any that is not opaque below Solid.
                var row = span.Slice(y * pixels.RowBytes / sizeof(uint), width);
                isOpaque = isOpaque && row.IndexOfAnyInRange(0u, Solid - 1) < 0;
                if (row.IndexOfAnyExceptInRange(0u, ClearEnd) is >= 0 and var first)
                {
                    var end = row.LastIndexOfAnyExceptInRange(0u, ClearEnd) + 1;
                    (left, right) = (Math.Min(left, first), Math.Max(right, end));
                }
            }
            if (left >= right)
            {
                clear += (long)width * (bottom - top);
                continue;
            }
            clear += (long)(width - (right - left)) * (bottom - top);
            if (bands.Count > 0 && bands[^1] is var last && last.Left == left && last.Right == right && last.Bottom == top)
                bands[^1] = last with { Bottom = bottom };
            else
                bands.Add(new SKRectI(left, top, right, bottom));
        }
        return clear > WorthSkipping * width * height;
    }

    public void Dispose() => Image.Dispose();
}
