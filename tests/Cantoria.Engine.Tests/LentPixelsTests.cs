/*
 * Checks that a texture shows the current contents of whichever buffer it was last given, at full
 * size and scaled down. Each step fills a buffer, hands it over and draws the texture on a fresh
 * bitmap, so only the texture itself could carry an old picture from one step to the next.
 */
using SkiaSharp;

namespace Cantoria.Engine.Tests;

/// <summary>A movie's frames are shown where its decoder wrote them, from a few buffers that come round again.</summary>
public sealed class LentPixelsTests : StageTest
{
    const int Side = 40;

    readonly Texture texture = new(Side, Side);

    // Drawn a fifth of its size, the texture is sampled through mipmaps, which are a copy of the pixels.
    [Theory]
    [InlineData(Side)]
    [InlineData(Side / 5)]
    public void EachShowingShowsWhatTheBufferHoldsThen(int drawnSide)
    {
        // The second buffer is 64 bytes longer than the picture needs, which must be accepted.
        byte[] first = new byte[Side * Side * 4], second = new byte[Side * Side * 4 + 64];
        // The first buffer comes back with new contents in the third step, so a copy remembered by
        // its array would still be red. The fourth goes back to the texture's own pixels between
        // two lent buffers.
        var steps = new (Action Change, SKColor Seen)[]
        {
            (() => Show(first, SKColors.Red), SKColors.Red),
            (() => Show(second, SKColors.Blue), SKColors.Blue),
            (() => Show(first, SKColors.Lime), SKColors.Lime),
            (() => { Fill(texture.Pixels, SKColors.Yellow); texture.Apply(); }, SKColors.Yellow),
            (() => Show(second, SKColors.Cyan), SKColors.Cyan),
        };
        foreach (var (change, seen) in steps)
        {
            change();
            Assert.Equal(seen, Draw(drawnSide));
        }
        texture.Dispose();
    }

    /// <summary>
    /// The picture needs 40 × 40 × 4 = 6400 bytes; one pixel less, 6396, must throw.
    /// </summary>
    [Fact]
    public void ABufferTooSmallForThePictureIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Show(new byte[Side * Side * 4 - 4]));

    void Show(byte[] pixels, SKColor color)
    {
        Fill(pixels, color);
        texture.Show(pixels);
    }

    SKColor Draw(int side)
    {
        using var screen = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(screen);
        using var painter = new Painter();
        painter.BeginScreen(canvas);
        texture.Draw(painter, SKRect.Create(0, 0, side, side), SKColors.White);
        return screen.GetPixel(side / 2, side / 2);
    }

    static void Fill(Span<byte> pixels, SKColor color)
    {
        // Writes blue, green, red, alpha, and stops before a tail shorter than one pixel.
        for (var i = 0; i + 4 <= pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (color.Blue, color.Green, color.Red, 0xFF);
    }
}
