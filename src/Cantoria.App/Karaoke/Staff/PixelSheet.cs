using System.Runtime.InteropServices;

namespace TolvSmph;

/// <summary>Pixels that a canvas draws into and an image reads in place, so that drawing more costs no copy of them.</summary>
public sealed class PixelSheet : IDisposable
{
    readonly SKBitmap pixels;

    public PixelSheet(int width, int height)
    {
        pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        (Canvas, Image) = (new SKCanvas(pixels), SKImage.FromPixels(pixels.PeekPixels()));
    }

    public SKCanvas Canvas { get; }
    public SKImage Image { get; }

    /// <summary>The premultiplied pixels, in rows from the top with no gap between them.</summary>
    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());

    public int Width => pixels.Width;
    public int Height => pixels.Height;
    public SKSizeI Size => new(Width, Height);

    public void Dispose()
    {
        Image.Dispose();
        Canvas.Dispose();
        pixels.Dispose();
    }
}
