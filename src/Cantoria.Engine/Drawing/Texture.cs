using System.Runtime.InteropServices;

namespace Cantoria.Engine;

/// <summary>A picture made of pixels, which may change.</summary>
public sealed class Texture : Sprite, IDisposable
{
    const int LargestSide = 16384;
    const long MostPixels = 40_000_000;

    /// <summary>A movie's decoder hands out a few buffers in turn; more than this are let go, the oldest first.</summary>
    const int MostLentPictures = 8;

    readonly SKBitmap bitmap;
    readonly List<LentPicture> lent = [];
    SKImage? image;
    LentPicture? shown;
    bool hasCopies, isDisposed, isChanging;

    /// <summary>A black picture of BGRA pixels. An opaque one, such as a video's, is drawn faster.</summary>
    public Texture(int width, int height, bool isOpaque = true)
    {
        (Width, Height) = (width, height);
        bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        bitmap.Erase(isOpaque ? SKColors.Black : SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public override Vector2 Size => new(Width, Height);

    public bool IsOpaque => bitmap.AlphaType == SKAlphaType.Opaque;

    /// <summary>Blue, green, red and alpha bytes, in rows from the top. Call <see cref="Apply"/> after writing.</summary>
    public Span<byte> Pixels => bitmap.GetPixelSpan();

    /// <summary>Decodes a PNG, JPEG or WebP file. Null if it is none, or absurdly large.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } info
            || (long)info.Width * info.Height > MostPixels)
            return null;
        var texture = new Texture(info.Width, info.Height, info.IsOpaque);
        if (codec.GetPixels(texture.bitmap.Info, texture.bitmap.GetPixels()) == SKCodecResult.Success)
            return texture;
        texture.Dispose();
        return null;
    }

    /// <summary>Shows what was written to <see cref="Pixels"/>.</summary>
    public void Apply()
    {
        // The image reads the bitmap's own memory, so it only goes stale where drawing has made copies of it.
        if (hasCopies)
            Unload();
        shown = null;
        isChanging = true;
        Stage.Current.NeedsRedraw = true;
    }

    /// <summary>
    /// Shows the rows of <paramref name="pixels"/>, laid out as <see cref="Pixels"/> are, without copying them: a movie's
    /// frame that its decoder wrote. They are read where they lie until another call or <see cref="Apply"/>, so the
    /// caller leaves them alone until then. An array shown before may come again with new pixels, as pooled ones do.
    /// </summary>
    public void Show(byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, bitmap.ByteCount);
        shown = null;
        foreach (var picture in lent)
            shown = picture.Pixels == pixels ? picture : shown;
        if (shown is null)
        {
            if (lent.Count == MostLentPictures)
            {
                lent[0].Dispose();
                lent.RemoveAt(0);
            }
            lent.Add(shown = new LentPicture(pixels, bitmap.Info));
        }
        else if (hasCopies)
        {
            shown.Renew();
        }
        hasCopies = false;
        isChanging = true;
        Stage.Current.NeedsRedraw = true;
    }

    /// <summary>A copy whose longer side measures at most so many pixels.</summary>
    public Texture ShrunkTo(int side)
    {
        var size = Vector2.Max(Size * Math.Min(1, (float)side / Math.Max(Width, Height)), Vector2.One);
        var copy = new Texture((int)size.X, (int)size.Y, bitmap.Info.IsOpaque);
        bitmap.ScalePixels(copy.bitmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return copy;
    }

    public byte[] EncodePng()
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        if (isDisposed)
            return;
        var drawn = shown?.Image ?? (image ??= SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes));

        // Pixels that have once changed may change again without their object being told, so none above keeps them.
        painter.DrewLivePixels |= isChanging;
        hasCopies |= painter.Canvas.Context is not null || WantsMipmaps(drawn, painter.Canvas.TotalMatrix.MapRect(area));
        Blit(painter, drawn, area, tint);
    }

    public override void Unload()
    {
        image?.Dispose();
        (image, hasCopies) = (null, false);
        shown?.Renew();
    }

    public void Dispose()
    {
        isDisposed = true;
        Unload();
        foreach (var picture in lent)
            picture.Dispose();
        lent.Clear();
        shown = null;
        bitmap.Dispose();
    }

    internal SKCanvas OpenCanvas() => new(bitmap);

    internal static void Blit(Painter painter, Raster raster, SKRect area, SKColor tint)
    {
        Blit(painter, raster.Image, area, tint, raster.Parts, raster.SolidImage, raster.SolidParts, raster.Fills);

        // A drawing that came out opaque, such as a stage's, hides whatever the screen held.
        if (raster.Image.AlphaType == SKAlphaType.Opaque && tint.Alpha == byte.MaxValue)
            painter.NoteOpaque(area);
    }

    /// <summary>Draws an image. One that lands pixel for pixel is copied without filtering, which is many times faster.</summary>
    /// <param name="parts">Where the image holds anything, when it is less than the whole.</param>
    /// <param name="solidImage">The image's pixels marked opaque, copied instead of blended inside <paramref name="solidParts"/>.</param>
    /// <param name="fills">Rectangles of the image that are of one colour, filled with it.</param>
    internal static void Blit(Painter painter, SKImage image, SKRect area, SKColor tint, SKRectI[]? parts = null,
        SKImage? solidImage = null, SKRectI[]? solidParts = null, (SKRectI Part, SKColor Color)[]? fills = null)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var target = matrix.MapRect(area);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (isUpright && Math.Abs(target.Width - image.Width) <= 0.51f && Math.Abs(target.Height - image.Height) <= 0.51f)
        {
            canvas.ResetMatrix();
            var (left, top) = (MathF.Round(target.Left), MathF.Round(target.Top));
            var paint = painter.Tint(tint);
            if (parts is null)
                canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
            // Clipped, the copy stays the plain one that a sub-rectangle of the image would not get.
            foreach (var part in parts ?? [])
                DrawPart(image, part);
            foreach (var part in solidParts ?? [])
                DrawPart(solidImage!, part);
            var alpha = paint.Color.Alpha;
            foreach (var (part, color) in fills ?? [])
            {
                paint.Color = color.WithAlpha(alpha);
                canvas.DrawRect(SKRect.Create(left + part.Left, top + part.Top, part.Width, part.Height), paint);
            }

            // Its opaque pieces hide what the screen held, with others beside them, as a frame around a movie does.
            foreach (var part in alpha == byte.MaxValue ? solidParts ?? [] : [])
                painter.NoteOpaque(SKRect.Create(left + part.Left, top + part.Top, part.Width, part.Height));
            foreach (var (part, _) in alpha == byte.MaxValue ? fills ?? [] : [])
                painter.NoteOpaque(SKRect.Create(left + part.Left, top + part.Top, part.Width, part.Height));
            canvas.SetMatrix(matrix);
            return;

            void DrawPart(SKImage from, SKRectI part)
            {
                canvas.Save();
                canvas.ClipRect(SKRect.Create(left + part.Left, top + part.Top, part.Width, part.Height));
                canvas.DrawImage(from, left, top, SKSamplingOptions.Default, paint);
                canvas.Restore();
            }
        }
        var mipmaps = WantsMipmaps(image, target) ? SKMipmapMode.Linear : SKMipmapMode.None;
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, mipmaps), painter.Tint(tint));
    }

    static bool WantsMipmaps(SKImage image, SKRect target) => target.Width < image.Width / 2.5f;

    /// <summary>
    /// An image over pixels that another owns, held in place while it is kept. Skia reads them at each drawing, except
    /// where it has made a copy (a GPU's texture, mipmaps), which a new image leaves behind.
    /// </summary>
    sealed class LentPicture : IDisposable
    {
        readonly SKImageInfo info;
        GCHandle pin;

        public LentPicture(byte[] pixels, SKImageInfo info)
        {
            (Pixels, this.info, pin) = (pixels, info, GCHandle.Alloc(pixels, GCHandleType.Pinned));
            Image = SKImage.FromPixels(info, pin.AddrOfPinnedObject(), info.RowBytes);
        }

        public byte[] Pixels { get; }

        public SKImage Image { get; private set; }

        public void Renew()
        {
            Image.Dispose();
            Image = SKImage.FromPixels(info, pin.AddrOfPinnedObject(), info.RowBytes);
        }

        public void Dispose()
        {
            Image.Dispose();
            pin.Free();
        }
    }
}
