/*
 * Lets Skia draw the stage into the window's OpenGL framebuffer, then swaps the picture onto the
 * screen. RequestFormat comes before the window is made and TryCreate after it, which answers null
 * when this way of drawing will not do. Present keeps one surface and replaces it when the stage's
 * size changes. The presenter owns the OpenGL context and Skia's, but not the window.
 */
using System.Runtime.InteropServices;
using Cantoria.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>Draws with the graphics card.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    /// <summary>
    /// Asked of SDL for the window and told to Skia for the target, so both must use the same
    /// number.
    /// </summary>
    const int StencilBits = 8;
    const uint GlRenderer = 0x1F01, GlRgba8 = 0x8058;

    /// <summary>
    /// Sought as parts of the renderer's name, with case: "llvmpipe (LLVM)" counts as emulated.
    /// </summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
    }

    /// <summary>Spares a machine without a graphics card the cost of loading OpenGL to find that out.</summary>
    public static bool MayHaveCard => !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl");

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <summary>Null where OpenGL fails, or is emulated and so slower than drawing directly.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool acceptsEmulation)
    {
        // SDL also makes the new context current, which IsEmulated and Skia both depend on.
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if (acceptsEmulation || !IsEmulated())
        {
            // Asked for an EGL function, GLX answers with a stub that crashes when called.
            using var functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            {
                // Each swap now waits for the screen's refresh. FrameLoop counts frames by the
                // clock, so the wait does not slow the stage.
                SDL_GL_SetSwapInterval(1);
                return new GlPresenter(window, context, skia);
            }
        }
        // Reached when OpenGL is emulated or Skia cannot use it. The context would otherwise stay
        // with the window.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(Stage stage)
    {
        var (width, height) = ((int)stage.Root.Width, (int)stage.Root.Height);
        if (target is null || target.Width != width || target.Height != height)
        {
            ReleaseSurface();
            // Framebuffer 0 is the window's own, so nothing has to be copied before the swap.
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            // OpenGL counts rows from the bottom. With the other origin the picture would stand on
            // its head.
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface is null)
            return;
        stage.Draw(surface.Canvas);
        // Skia gathers its drawing commands, and they have to reach OpenGL before the swap shows
        // the result.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>
    /// The order matters: the surface needs Skia's context, and that needs OpenGL's.
    /// </summary>
    public void Dispose()
    {
        ReleaseSurface();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8(getString(GlRenderer));
        // A renderer that gives no name is taken for an emulated one.
        return renderer is null || SoftwareRenderers.Any(renderer.Contains);
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
