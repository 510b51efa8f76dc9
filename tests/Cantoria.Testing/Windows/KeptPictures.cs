using Cantoria.Engine;
using SkiaSharp;

namespace Cantoria.Testing;

/// <summary>Compares what a tree shows through its kept pictures with what it draws afresh.</summary>
public static class KeptPictures
{
    /// <summary>Makes every kept picture of the stage draw anew at its next drawing, owing nothing to the frames before.</summary>
    public static void Forget(Stage stage)
    {
        foreach (var keeper in stage.Root.Descendants(includeInactive: true).Where(each => each.KeepsPicture).ToArray())
        {
            keeper.KeepsPicture = false;
            keeper.KeepsPicture = true;
        }
    }

    /// <summary>How many pixels of two screens of one size differ by more than <paramref name="mostChannelError"/> in a channel.</summary>
    public static int PixelsOff(SKSurface one, SKSurface other, int mostChannelError)
    {
        using SKImage mine = one.Snapshot(), theirs = other.Snapshot();
        using SKPixmap a = mine.PeekPixels(), b = theirs.PeekPixels();
        ReadOnlySpan<byte> left = a.GetPixelSpan(), right = b.GetPixelSpan();
        var off = 0;
        for (var pixel = 0; pixel < left.Length; pixel += 4)
        {
            var worst = 0;
            for (var channel = pixel; channel < pixel + 4; channel++)
                worst = Math.Max(worst, Math.Abs(left[channel] - right[channel]));
            off += worst > mostChannelError ? 1 : 0;
        }
        return off;
    }
}
