/*
 * Shares one SDL camera among several captures. Open starts the device for the first capture and
 * only counts the others, and the last Dispose closes it. All captures read the same newest frame,
 * but each remembers the one it gave last, so a reader gets a picture once and then null until
 * another arrives. Count and frame have no lock, so calls must not overlap.
 */
using System.Runtime.InteropServices;
using Cantoria.Engine;
using Cantoria.Media;
using SDL;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The machine's first camera. It is looked for only when asked about, and runs only while captured.</summary>
sealed unsafe class SdlCamera : ICamera
{
    /// <summary>
    /// The result is kept, a failure too, so SDL is asked once at most.
    /// </summary>
    readonly Lazy<bool> isInitialized = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA));
    SDL_Camera* device;
    CameraFrame? newest;
    int captures;

    public bool IsAvailable => FirstCamera() is not null;

    public ICameraCapture? Open()
    {
        if (captures == 0)
        {
            if (FirstCamera() is not { } id)
                return null;

            // SDL converts whatever the camera gives.
            var wanted = new SDL_CameraSpec
            {
                format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
                width = 640, height = 480, framerate_numerator = 30, framerate_denominator = 1,
            };
            device = SDL_OpenCamera(id, &wanted);
            if (device is null)
            {
                Log.Error($"[SdlCamera] The camera cannot be opened: {SDL_GetError()}");
                return null;
            }
        }
        // Counted only once the device is open, so after a failure the count is still 0 and the
        // next Open tries again.
        captures++;
        return new Capture(this);
    }

    SDL_CameraID? FirstCamera()
    {
        using var cameras = isInitialized.Value ? SDL_GetCameras() : null;
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }

    /// <summary>
    /// Takes every waiting frame and keeps the last, so a slow reader skips pictures instead of
    /// falling behind. With none waiting, the former one is answered.
    /// </summary>
    CameraFrame? Poll()
    {
        ulong timestamp;
        SDL_Surface* picture;
        while ((picture = SDL_AcquireCameraFrame(device, &timestamp)) is not null)
        {
            // Rows are copied one by one, as SDL may pad them: 640 pixels take 2560 bytes here,
            // but the pitch can be larger.
            var (pixels, rowBytes) = (new byte[picture->w * picture->h * 4], picture->w * 4);
            for (var row = 0; row < picture->h; row++)
                Marshal.Copy(picture->pixels + row * picture->pitch, pixels, row * rowBytes, rowBytes);
            newest = new CameraFrame(picture->w, picture->h, pixels);
            // The pixels have been copied by now, and SDL needs its buffer back for later frames.
            SDL_ReleaseCameraFrame(device, picture);
        }
        return newest;
    }

    void Release()
    {
        if (--captures > 0)
            return;
        SDL_CloseCamera(device);
        // Otherwise the next capture would begin with a picture from this one.
        newest = null;
    }

    sealed class Capture(SdlCamera camera) : ICameraCapture
    {
        CameraFrame? given;
        bool isClosed;

        public CameraFrame? Read() =>
            !isClosed && camera.Poll() is { } picture && !ReferenceEquals(picture, given) ? given = picture : null;

        /// <summary>
        /// A second call must not lower the shared count again, or it would close the camera under
        /// another capture.
        /// </summary>
        public void Dispose()
        {
            if (!isClosed)
                camera.Release();
            isClosed = true;
        }
    }
}
