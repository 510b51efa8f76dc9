using SkiaSharp;

namespace Cantoria.App.Tests.Karaoke.Staff;

public sealed class StaffPictureTests
{
    // Fading in, sung bars mid-page, a page wiping out while the next wipes in, and the page after the turn.
    static readonly double[] Moments = [1.75, 2.3, 4.6, 5.3, 5.9, 6.4, 7.2, 9.5];

    /// <summary>
    /// The staff drawn in every frame, so that whatever it keeps of one frame is shown again in the next, looks as the
    /// same song drawn only at that moment, when nothing has been kept.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void WhatIsKeptBetweenFramesNeverGoesStale(int width, int height)
    {
        using var everyFrame = new Staged(width, height);
        using var once = new Staged(width, height);
        var saveTo = Environment.GetEnvironmentVariable("CANTORIA_STAFF_PICTURES");
        foreach (var moment in Moments)
        {
            everyFrame.Bench.RunTo(moment, () => everyFrame.Draw());
            once.Bench.RunTo(moment);
            var (kept, fresh) = (everyFrame.Draw(), once.Draw());
            if (saveTo is not null)
                kept.Save(Path.Combine(saveTo, $"staff-{width}x{height}-{moment:0.00}.png"));
            var difference = kept.MostDifferentChannel(fresh);
            Assert.True(difference <= 2, $"At {moment} s the staff differs by {difference}.");
        }
    }

    /// <summary>Over black, a bar in the edge shows as much of its colour as the edge lets through where it stands.</summary>
    [Theory]
    [InlineData(true, 300, 648)]
    [InlineData(false, -200, 162)]
    [InlineData(false, 500, 162)]
    public void BarsInTheEdgeFadeAsTheEdgeSays(bool isFadingIn, float edge, float range)
    {
        using var stage = new Stage();
        stage.Resize(1280, 720);
        var reference = new StaffReference();
        TestMelody.Tune.CopyTo(ref reference.Data);
        var page = new ScoringPage(reference);
        Stage.Spawn(new SceneObject { page.Build() }.Sized(1620, 296).At(Anchor.Left, 37.3f, 0));
        Assert.True(page.SetPageData(0, null));

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        page.Material.SetEdge(isFadingIn: true, 960, 0);
        var whole = Drawn();
        page.Material.SetEdge(isFadingIn, edge, range);
        var faded = Drawn();

        var toPage = page.referenceNote.ToScreen.Invert();
        var (worst, lit) = (0f, 0);
        for (var y = 0; y < 720; y++)
        {
            for (var x = 0; x < 1280; x++)
            {
                var share = page.Material.AlphaAt(toPage.MapPoint(x + 0.5f, y + 0.5f).X);
                var (expected, actual) = (whole.GetPixel(x, y), faded.GetPixel(x, y));
                lit += expected != SKColors.Black ? 1 : 0;
                var red = Math.Abs(expected.Red * share - actual.Red);
                worst = Math.Max(worst, Math.Max(red, Math.Abs(expected.Blue * share - actual.Blue)));
            }
        }
        Assert.True(lit > 10_000, "The page shows no bars.");
        Assert.True(worst <= 3, $"A pixel differs by {worst}.");

        SKBitmap Drawn()
        {
            stage.Draw(surface.Canvas);
            using var image = surface.Snapshot();
            return SKBitmap.FromImage(image);
        }
    }

    sealed class Staged : IDisposable
    {
        readonly SKSurface surface;

        public Staged(int width, int height)
        {
            Bench = new StaffBench();
            Bench.Stage.Resize(width, height);
            surface = SKSurface.Create(new SKImageInfo(width, height));
            Bench.Start(Singer.Skilled);

            // Both are laid out by a drawing before the staff shows, as on a screen.
            Bench.RunTo(0.1);
            Draw();

            // Sparks turn at random, so two songs never show the same ones.
            foreach (var page in Bench.Staff.scoringPages)
                page.userRawPitch.IsVisible = false;
        }

        public StaffBench Bench { get; }

        public Snapshot Draw()
        {
            Bench.Stage.Draw(surface.Canvas);
            return new Snapshot(surface.Snapshot());
        }

        public void Dispose()
        {
            surface.Dispose();
            Bench.Dispose();
        }
    }

    sealed class Snapshot(SKImage image)
    {
        readonly SKBitmap bitmap = SKBitmap.FromImage(image);

        public int MostDifferentChannel(Snapshot other)
        {
            ReadOnlySpan<byte> mine = bitmap.GetPixelSpan(), theirs = other.bitmap.GetPixelSpan();
            var most = 0;
            for (var i = 0; i < mine.Length; i++)
                most = Math.Max(most, Math.Abs(mine[i] - theirs[i]));
            return most;
        }

        public void Save(string path)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }
}
