using SkiaSharp;

namespace Cantoria.Service.Pictures;

/// <summary>Draws an opaque picture and encodes it, quickly rather than small.</summary>
static class Png
{
    public static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2))!;
        return png.ToArray();
    }
}
