using SkiaSharp;

namespace Cantoria.Engine.Tests;

public sealed class TextLineTests : StageTest
{
    // A line is shaped in runs of one typeface each, split wherever a character falls back to another font (Hebrew
    // here) or is not one (a lone surrogate); its pieces laid side by side at their widths must make the same picture.
    [Theory]
    [InlineData("さくら|Summer")]
    [InlineData("うた|אב|い")]
    [InlineData("א|国国|ב")]
    [InlineData("a\uD800|b")]
    public void ALineDrawsAsItsPiecesSideBySide(string pieces)
    {
        var parts = pieces.Split('|');
        var whole = Pixels(painter =>
        {
            using var line = new TextLine(string.Concat(parts), Plain);
            line.Draw(painter, 10, 50, Plain);
        });
        var joined = Pixels(painter =>
        {
            var left = 10f;
            foreach (var part in parts)
            {
                using var line = new TextLine(part, Plain);
                line.Draw(painter, left, 50, Plain);
                left += line.Width;
            }
        });

        Assert.Contains(whole, pixel => pixel != 0);
        Assert.Equal(joined, whole);
    }

    static byte[] Pixels(Action<Painter> draw)
    {
        using var image = Painter.Render(300, 100, draw);
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
