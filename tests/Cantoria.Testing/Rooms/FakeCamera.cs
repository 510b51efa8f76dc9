/*
 * Plays a camera without a device: each Read draws a fresh frame, and the number of open captures
 * tells whether the camera runs. While it is unavailable Open gives null, and captures that are
 * already open read null too, so it can be unplugged in mid use.
 */
using Cantoria.Media;
using SkiaSharp;

namespace Cantoria.Testing;

/// <summary>A camera that films a white ball rolling along the top of a wall of one colour.</summary>
public sealed class FakeCamera(int width = 640, int height = 480) : ICamera
{
    /// <summary>
    /// Each capture counts one up when opened and one down when disposed, so it is to be disposed
    /// once.
    /// </summary>
    int openCaptures;

    public bool IsAvailable { get; set; } = true;

    public SKColor Wall { get; set; } = SKColors.Teal;

    public bool IsRunning => openCaptures > 0;

    public ICameraCapture? Open()
    {
        if (!IsAvailable)
            return null;
        Interlocked.Increment(ref openCaptures);
        return new Capture(this);
    }

    CameraFrame Film(int number)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        using var white = new SKPaint { Color = SKColors.White };
        canvas.Clear(Wall);
        // The ball moves 8 pixels a frame and wraps round: at width 640, frame 81 puts it at 648 %
        // 640 = 8.
        canvas.DrawCircle(number * 8 % width, height / 6f, height / 8f, white);
        return new CameraFrame(width, height, bitmap.Bytes);
    }

    sealed class Capture(FakeCamera camera) : ICameraCapture
    {
        int taken;

        public CameraFrame? Read() => camera.IsAvailable ? camera.Film(taken++) : null;

        public void Dispose() => Interlocked.Decrement(ref camera.openCaptures);
    }
}
