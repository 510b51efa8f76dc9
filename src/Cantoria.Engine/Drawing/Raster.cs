namespace Cantoria.Engine;

/// <summary>
/// A rasterised drawing, with what one look at its pixels tells: whether it is opaque, which Skia then copies instead of
/// blending, and which bands hold anything, so that a frame or a corner piece does not blend its empty middle. A large
/// picture that is opaque but for its edges, such as a backdrop, copies its opaque middle and blends only the rest; the
/// rows of that middle that are of one colour, as an upright gradient's are, are filled, which reads no pixels at all.
/// </summary>
sealed class Raster : IDisposable
{
    const int BandHeight = 16;
    const uint ClearEnd = 0x00FF_FFFF, Solid = 0xFF00_0000;

    // Below this share of empty pixels, one draw of the whole costs less than several of its parts.
    const float WorthSkipping = 0.25f;

    // Narrower opaque runs save less than the draws that they take.
    const int LeastSolidWidth = 128;

    Raster(SKImage image, SKRectI[]? parts, SKImage? solidImage = null, SKRectI[]? solidParts = null,
        (SKRectI Part, SKColor Color)[]? fills = null) =>
        (Image, Parts, SolidImage, SolidParts, Fills) = (image, parts, solidImage, solidParts, fills);

    public SKImage Image { get; }

    /// <summary>The rectangles outside which every pixel is clear, or null where the whole is drawn.</summary>
    public SKRectI[]? Parts { get; }

    /// <summary>The same pixels marked opaque, which are read only inside <see cref="SolidParts"/>.</summary>
    public SKImage? SolidImage { get; }

    /// <summary>Rectangles of opaque pixels only, which <see cref="Parts"/> then leave out; null where there are none.</summary>
    public SKRectI[]? SolidParts { get; }

    /// <summary>Rectangles of one opaque colour, which neither <see cref="Parts"/> nor <see cref="SolidParts"/> hold.</summary>
    public (SKRectI Part, SKColor Color)[]? Fills { get; }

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

        // A band of rows that are alike may hold one that is not, such as a rim's, which would spoil the whole.
        var (mixed, solid, fills) = (new List<SKRectI>(), new List<SKRectI>(), new List<(SKRectI, SKColor)>());
        foreach (var band in bands)
        {
            for (var top = band.Top; top < band.Bottom; top += BandHeight)
            {
                var slice = band with { Top = top, Bottom = Math.Min(top + BandHeight, band.Bottom) };
                var core = SolidCore(pixels, slice);
                if (core.Width < LeastSolidWidth)
                {
                    Join(mixed, slice);
                    continue;
                }
                SplitFlatRows(pixels, core, solid, fills);
                if (core.Left > slice.Left)
                    Join(mixed, slice with { Right = core.Left });
                if (core.Right < slice.Right)
                    Join(mixed, slice with { Left = core.Right });
            }
        }
        if (solid.Count == 0 && fills.Count == 0)
            return new Raster(image, isWorthSkipping ? [.. bands] : null);
        var solidImage = SKImage.FromPixels(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return new Raster(image, [.. mixed], solidImage, [.. solid], [.. fills]);
    }

    /// <summary>
    /// Puts the run of one colour about the middle of each row into <paramref name="fills"/>, where it is wide enough, and
    /// the rest of the row into <paramref name="solid"/>.
    /// </summary>
    static void SplitFlatRows(SKPixmap pixels, SKRectI core, List<SKRectI> solid, List<(SKRectI Part, SKColor Color)> fills)
    {
        var span = pixels.GetPixelSpan<uint>();
        for (var y = core.Top; y < core.Bottom; y++)
        {
            var row = span.Slice(y * pixels.RowBytes / sizeof(uint) + core.Left, core.Width);
            var middle = row.Length / 2;
            var (before, after) = (row[..middle].LastIndexOfAnyExcept(row[middle]) + 1, row[middle..].IndexOfAnyExcept(row[middle]));
            var flat = new SKRectI(core.Left + before, y, after < 0 ? core.Right : core.Left + middle + after, y + 1);
            if (flat.Width < LeastSolidWidth)
            {
                Join(solid, core with { Top = y, Bottom = y + 1 });
                continue;
            }
            if (flat.Left > core.Left)
                Join(solid, flat with { Left = core.Left, Right = flat.Left });
            if (flat.Right < core.Right)
                Join(solid, flat with { Left = flat.Right, Right = core.Right });
            var color = new SKColor(row[middle]);
            if (fills.Count > 0 && fills[^1] is var (last, lastColor) && lastColor == color
                && last.Left == flat.Left && last.Right == flat.Right && last.Bottom == y)
                fills[^1] = (last with { Bottom = y + 1 }, color);
            else
                fills.Add((flat, color));
        }
    }

    /// <summary>The widest run of columns of a band in which every pixel is opaque, or an empty one.</summary>
    static SKRectI SolidCore(SKPixmap pixels, SKRectI band)
    {
        var span = pixels.GetPixelSpan<uint>();
        var (left, right) = (band.Left, band.Right);
        for (var y = band.Top; y < band.Bottom && left < right; y++)
        {
            var row = span.Slice(y * pixels.RowBytes / sizeof(uint) + left, right - left);
            var first = row.IndexOfAnyInRange(Solid, uint.MaxValue);
            if (first < 0)
                return SKRectI.Empty;
            var length = row[first..].IndexOfAnyInRange(0u, Solid - 1);
            (left, right) = (left + first, length < 0 ? right : left + first + length);
        }
        return left < right ? new SKRectI(left, band.Top, right, band.Bottom) : SKRectI.Empty;
    }

    /// <summary>Adds a rectangle, as part of one above it of the same columns where it goes on from it.</summary>
    static void Join(List<SKRectI> parts, SKRectI part)
    {
        var above = parts.FindLastIndex(each => each.Left == part.Left && each.Right == part.Right && each.Bottom == part.Top);
        if (above >= 0)
            parts[above] = parts[above] with { Bottom = part.Bottom };
        else
            parts.Add(part);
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

    public void Dispose()
    {
        // The solid image reads the other's pixels.
        SolidImage?.Dispose();
        Image.Dispose();
    }
}
