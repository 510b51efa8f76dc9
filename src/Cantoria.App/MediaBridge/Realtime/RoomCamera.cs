using Cantoria.Media;

namespace Fennrow.Rtc;

/// <summary>Takes small pictures from the camera for as long as it lives.</summary>
sealed class RoomCamera(ICamera? camera) : IDisposable
{
    const int LongestSide = 320;

    const double SecondsPerPicture = 1 / 12.0;

    readonly ICameraCapture? capture = camera?.Open();
    double nextPictureAt;

    /// <summary>The bytes may be a peer's: anything but a small, whole JPEG file gives no picture.</summary>
    public static Texture? Decode(byte[]? file) =>
        file is [0xFF, 0xD8, ..]
        && SKBitmap.DecodeBounds(file) is { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide }
            ? Texture.Decode(file)
            : null;

    /// <summary>A JPEG file when the next picture is due and there is one.</summary>
    public byte[]? Take(int quality)
    {
        if (FrameClock.Time < nextPictureAt || capture?.Read() is not { } frame)
            return null;
        nextPictureAt = FrameClock.Time + SecondsPerPicture;

        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        float scale = Math.Min(1, (float)LongestSide / Math.Max(frame.Width, frame.Height));
        using var full = SKImage.FromPixelCopy(info, frame.Pixels);
        using var small = new SKBitmap(info.WithSize(Scaled(frame.Width), Scaled(frame.Height)));
        using var pixels = small.PeekPixels();
        full.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        using var file = pixels.Encode(SKEncodedImageFormat.Jpeg, quality);
        return file?.ToArray();

        int Scaled(int side) => Math.Max(1, (int)MathF.Round(side * scale));
    }

    public void Dispose() => capture?.Dispose();
}
