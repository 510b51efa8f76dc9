using Material.Icons;
using SkiaSharp;

namespace Cantoria.App.Tests.Results;

/// <summary>The chart's sparks, copied from pictures made ahead, against their outlines drawn straight.</summary>
public sealed class SparkStarsTests
{
    // A star is placed to the nearest half pixel and sized to the nearest half pixel of diameter.
    const float MostShift = 0.3f, MostCoverageChange = 0.15f;

    [Fact]
    public void ACopiedStarLandsWhereItsOutlineWould()
    {
        var stars = new SparkStars([Palette.Text, Palette.Gold], (9, 46));
        var outline = IconSprite.Of(MaterialIconKind.StarFourPoints);
        var (cases, alike) = (0, 0);
        foreach (var scale in (ReadOnlySpan<float>)[0.5537f, 1, 1.3f])
        {
            while (!stars.IsReady(scale))
                stars.Make(scale, 64);
            foreach (var (x, y, diameter) in (ReadOnlySpan<(float, float, float)>)
                [(20, 20, 9), (20.13f, 31.5f, 12.3f), (41.26f, 22.74f, 46), (33.49f, 40.51f, 27.9f), (25.9f, 25.1f, 18.6f)])
            {
                var area = SKRect.Create(x, y, diameter, diameter);
                var (copied, drawn) = (Moments(stars, area, scale), Moments(outline, area, scale));
                Assert.True(float.Abs(copied.X - drawn.X) <= MostShift && float.Abs(copied.Y - drawn.Y) <= MostShift,
                    $"At {scale} and {area}, the star's middle lies at {copied}, its outline's at {drawn}.");
                Assert.InRange(copied.Coverage / drawn.Coverage, 1 - MostCoverageChange, 1 + MostCoverageChange);
                (cases, alike) = (cases + 1, alike + (copied == drawn ? 1 : 0));
            }
        }
        stars.Unload();

        // Stars drawn as outlines would pass the above as well.
        Assert.True(alike < cases, "No star was copied.");
    }

    // The middle of the star's pixels and how much it covers, in gold at half alpha, as a burst that fades draws it.
    static (float X, float Y, float Coverage) Moments(Sprite star, SKRect area, float scale)
    {
        using var image = Painter.Render(128, 128, painter =>
        {
            painter.Canvas.SetMatrix(SKMatrix.CreateScale(scale, scale));
            star.Draw(painter, area, Palette.Gold.Faded(0.5f));
        });
        using var pixels = image.PeekPixels();
        var (sumX, sumY, sum) = (0.0, 0.0, 0.0);
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
            {
                var alpha = (double)pixels.GetPixelColor(x, y).Alpha;
                (sumX, sumY, sum) = (sumX + alpha * (x + 0.5), sumY + alpha * (y + 0.5), sum + alpha);
            }
        return ((float)(sumX / sum), (float)(sumY / sum), (float)sum);
    }
}
