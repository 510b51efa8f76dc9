/*
 * Lets Skia draw right into the pixels that SDL keeps for the window, then has SDL show them. The
 * surface is kept between pictures and made anew when those pixels move or change size. The pixels
 * stay SDL's, so Dispose frees only the surface.
 */
using Cantoria.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>Draws with the processor, straight into the window's pixels.</summary>
sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    SKSurface? surface;
    (nint Pixels, int Width, int Height) target;

    public void Present(Stage stage)
    {
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            return;
        // SDL replaces its pixels when the window is resized, and the old surface would then write
        // to memory that is gone.
        if (target != (pixels->pixels, pixels->w, pixels->h))
        {
            surface?.Dispose();
            target = (pixels->pixels, pixels->w, pixels->h);
            surface = SKSurface.Create(InfoOf(pixels), pixels->pixels, pixels->pitch);
        }
        if (surface is null)
            return;
        stage.Draw(surface.Canvas);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names the channels from the highest bit down, so on a little-endian machine XBGR8888
    /// lies in memory as red, green, blue, which is Skia's Rgba8888. Formats not listed are treated
    /// as Bgra8888, which fits XRGB8888.
    /// </summary>
    static SKImageInfo InfoOf(SDL_Surface* pixels) => new(pixels->w, pixels->h, pixels->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => SKColorType.Bgra8888,
    }, SKAlphaType.Premul);
}
