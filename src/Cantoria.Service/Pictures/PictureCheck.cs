using System.Collections.Concurrent;
using Cantoria.Service.Streaming;
using SkiaSharp;

namespace Cantoria.Service.Pictures;

/// <summary>
/// Tells whether a picture file really is one, by decoding it, so that whatever a song folder holds under a picture's name
/// leaves this machine only if it is a picture. The verdict holds for the file as long as it does not change.
/// </summary>
sealed class PictureCheck
{
    // Enough for any cover, and a bound on what one check may take.
    const int MaxSide = 4096;

    readonly ConcurrentDictionary<MediaFile, bool> verdicts = [];

    public bool Decodes(string path)
    {
        try
        {
            return verdicts.GetOrAdd(MediaFile.At(path), Decode);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Decode(MediaFile file)
    {
        using var codec = SKCodec.Create(file.Path);
        if (codec?.Info is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info)
            return false;
        using var bitmap = new SKBitmap(info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }
}
