/*
 * Opens the native window through SDL, picks what draws into it, and passes cursor, caret,
 * clipboard and full-screen requests on. The constructor starts the video system, tries an OpenGL
 * window where the settings and GlPresenter allow it, and otherwise makes a plain one with a
 * RasterPresenter. Resized records the windowed size that State hands out. Setting Caret only
 * notes whether text input is wanted; FollowCaret does the switching. Dispose shuts SDL down as a
 * whole, so the window cannot be used after it.
 */
using System.Numerics;
using Cantoria.Engine;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using TolvSmph;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The native window. It is hidden until <see cref="Show"/>.</summary>
sealed unsafe class SdlWindow : IWindow, IDisposable
{
    /// <summary>
    /// WindowState.Settings uses it too: a kept size with a side below this is passed over, and its
    /// full screen with it.
    /// </summary>
    public const int LeastSide = 360;

    const int IconSide = 128;

    /// <summary>
    /// Hidden from the start, so an OpenGL window that has to be destroyed again never shows.
    /// </summary>
    const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    /// <summary>
    /// Pointers kept as nint, since C# takes no pointer type as a type argument. Each is created at
    /// its first use.
    /// </summary>
    readonly Dictionary<CursorShape, nint> cursors = [];

    (int Width, int Height) windowedSize;

    public SdlWindow(IConfiguration settings, ILogger logger)
    {
        StartVideo();
        var (width, height) = (settings.GetValue<int>("Window:Width"), settings.GetValue<int>("Window:Height"));
        var renderer = settings["Window:Renderer"];
        IPresenter? card = null;
        // "OpenGL" tries the card in any case and accepts emulation, "Raster" never tries it, and
        // any other value, or none, leaves it to MayHaveCard.
        if (renderer == "OpenGL" || (renderer != "Raster" && GlPresenter.MayHaveCard))
        {
            GlPresenter.RequestFormat();
            handle = Create(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            card = handle is null ? null : GlPresenter.TryCreate(handle, acceptsEmulation: renderer == "OpenGL");
            // The handle dangles only until the next step, where a null card makes a plain window
            // take its place.
            if (card is null && handle is not null)
                SDL_DestroyWindow(handle);
        }
        if (card is null)
            handle = Create(width, height, 0);
        if (handle is null)
            throw new LaunchException($"no window can be opened ({SDL_GetError()}).");

        Presenter = card ?? new RasterPresenter(handle);
        logger.LogInformation("Drawing with {Presenter} on {Driver}", Presenter.GetType().Name, SDL_GetCurrentVideoDriver());
        SDL_SetWindowMinimumSize(handle, LeastSide, LeastSide);
        SetIcon();
        // Set before full screen is entered: Resized ignores sizes reported in full screen, so
        // State would have none to give.
        windowedSize = (width, height);
        if (settings.GetValue<bool>("Window:FullScreen"))
            SDL_SetWindowFullscreen(handle, true);
    }

    /// <summary>The size and full screen to start with next time. A full or maximised window keeps its size before.</summary>
    public WindowState State => new(windowedSize.Width, windowedSize.Height, IsFullScreen);

    public IPresenter Presenter { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    public string ClipboardText { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public SKRect? Caret
    {
        get;
        set
        {
            if (value == field)
                return;
            if (value is { } caret)
            {
                // The caret comes in pixels but SDL wants window coordinates: at a density of 2, a
                // left edge of 300 becomes 150.
                var density = SDL_GetWindowPixelDensity(handle);
                var area = new SDL_Rect
                {
                    x = (int)(caret.Left / density), y = (int)(caret.Top / density), w = 1, h = (int)(caret.Height / density),
                };
                SDL_SetTextInputArea(handle, &area, 0);
            }
            (TextInput.IsWanted, field) = (value.HasValue, value);
        }
    }

    /// <summary>When the input method is switched on and off, fed by the frame loop with the keys.</summary>
    public TextInputGate TextInput { get; } = new();

    public CursorShape Cursor
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (!cursors.TryGetValue(value, out var cursor))
                cursors[value] = cursor = (nint)SDL_CreateSystemCursor(value switch
                {
                    CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                    CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                    _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
                });
            SDL_SetCursor((SDL_Cursor*)cursor);
        }
    }

    /// <summary>A point of the window's own coordinates in pixels, of which a dense screen has more.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(handle);

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>Switches the input method on or off as <see cref="Caret"/> asks, once <see cref="TextInput"/> allows.</summary>
    public void FollowCaret()
    {
        // A null means that there is nothing to switch now. The time counts from SDL's start, not
        // from the clock of the day.
        if (TextInput.TakeSwitch(TimeSpan.FromMilliseconds(SDL_GetTicks())) is { } isOn)
            _ = isOn ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
    }

    bool IsFullScreen => SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(handle, !IsFullScreen);

    /// <summary>Told of every change of the window's size, in the window's own coordinates.</summary>
    public void Resized(int width, int height)
    {
        var flags = SDL_GetWindowFlags(handle);
        // A window of 1280 by 720 that is maximised to 1920 by 1040 still keeps 1280 by 720 for
        // the next start.
        if (!flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) && !flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            windowedSize = (width, height);
    }

    public void Raise()
    {
        if (SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(handle);
        SDL_RaiseWindow(handle);
    }

    public void Dispose()
    {
        // The presenter was made on the window's handle, so it goes before the window, and SDL
        // itself goes last.
        Presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata("Cantoria", null as string, "cantoria");

        // With XInput2, a window manager's grab delivers every click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL holds the screen saver off by default; with this hint it is off only while
        // KeepsScreenAwake is set.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to itself, SDL would fall back on a driver that shows nothing. Wayland is tried only where a compositor
        // is announced: its library prints complaints of its own when it looks for one in vain.
        if (OperatingSystem.IsLinux())
        {
            // An unset and an empty variable both count as no compositor. With one, x11 is still
            // tried first and wayland only if that fails.
            var hasCompositor = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasCompositor ? "x11,wayland" : "x11");
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException("there is no display to open a window on.");
        // This has to wait until video has started, since only then is it known which driver SDL
        // took.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    static SDL_Window* Create(int width, int height, SDL_WindowFlags flags) =>
        SDL_CreateWindow("Cantoria", width, height, flags | CommonFlags);

    void SetIcon()
    {
        using var icon = Painter.Render(
            IconSide, IconSide, painter => Pictures.Mark.Draw(painter, SKRect.Create(IconSide, IconSide), SKColors.White));
        using var pixels = icon.PeekPixels();
        // The surface borrows the pixels without copying them, so the picture must outlive it: the
        // surface is destroyed below, before the two usings end. SDL makes its own copy for the
        // icon.
        var surface = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }
}
