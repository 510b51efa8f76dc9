using SkiaSharp;
using static Cantoria.App.Tests.Results.ResultBench;

namespace Cantoria.App.Tests.Results;

/// <summary>
/// What a result keeps from frame to frame against the same drawn afresh: the whole screen, as the window draws it, at
/// moments of both pages, and a digit of the count. Where CANTORIA_RESULT_PICTURES names a folder, the screens are left
/// there.
/// </summary>
public sealed class ResultPictureTests
{
    // Translucent pixels kept in a picture of their own and laid on the screen round a few steps apart from drawn ones,
    // and a stroke's joins come out a little otherwise in a picture of another size: a stale picture differs far more.
    const int MostChannelError = 8, MostPixelsOff = 16;

    // Seconds from the start: each step of the first page, the turn of the page and each step of the second.
    static readonly double[] Moments = [1.25, 2.2, 3.7, 4.8, 5.3, 5.8, 8, 11.5, 13.5, 17, 21.5, 22.5, 23, 23.7, 24.5, 25.5, 27.5];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void WhatIsKeptFromFrameToFrameShowsTheResultAsItIs(int width, int height)
    {
        var record = Record(98_765);
        ((Span<int>)record.radarChartEntry).Fill(98);
        using ResultBench drawn = new(), fresh = new();
        using Screen everyFrame = new(drawn, record, width, height), atMoments = new(fresh, record, width, height);
        var folder = Environment.GetEnvironmentVariable("CANTORIA_RESULT_PICTURES");
        for (var (frame, moment) = (1, 0); moment < Moments.Length; frame++)
        {
            drawn.App.Step();
            fresh.App.Step();
            everyFrame.Draw();
            if (frame < Moments[moment] * Stage.FramesPerSecond)
                continue;
            atMoments.DrawAfresh();
            var name = $"{width}x{height}-{Moments[moment++]:00.00}s";
            if (folder is not null)
            {
                everyFrame.Save(Path.Combine(folder, $"{name}-kept.png"));
                atMoments.Save(Path.Combine(folder, $"{name}-afresh.png"));
            }

            // Sparks fly at random, so only the chart's card differs while they do.
            if (!drawn.Page1.ScoreGraphSpark.Children.OfType<Particles>().Any(burst => burst.Count > 0)
                && everyFrame.PixelsOff(atMoments) is var off and > MostPixelsOff)
                Assert.Fail($"At {name}, {off} pixels differ.");
        }
    }

    // The history shows one stored result after another on the same page, and the chart's figure keeps a picture of its own.
    [Fact]
    public void AChartGivenOtherValuesShowsTheirFigure()
    {
        using ResultBench drawn = new(), fresh = new();
        using Screen everyFrame = new(drawn, Record(), 1280, 720), afresh = new(fresh, Record(), 1280, 720);
        var other = Record();
        ((int[])[40, 100, 75, 20, 55]).CopyTo(other.radarChartEntry);
        foreach (var bench in (ResultBench[])[drawn, fresh])
            bench.Navigation.OnSkipClick();
        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
        {
            if (frame == Stage.FramesPerSecond)
                foreach (var bench in (ResultBench[])[drawn, fresh])
                    bench.Navigation.Owner.GetComponent<ShowResults>()!.SetScoreResult("さくらさくら", "日本古謡", other, null);
            drawn.App.Step();
            fresh.App.Step();
            everyFrame.Draw();
        }
        afresh.DrawAfresh();
        Assert.InRange(everyFrame.PixelsOff(afresh), 0, MostPixelsOff);
    }

    // Each digit is drawn once where its cell stands; it must still show the digit now there, moved by a fraction or not.
    [Fact]
    public void AHeldDigitLooksAsTheDigitDrawnStraight()
    {
        const int TwinBelow = 200;
        using var stage = new Stage();
        stage.Resize(400, 400);
        var digits = Pictures.Digits(new TextStyle(96, Brush.Vertical(Palette.Text, Palette.Gold), IsBold: true));
        Image held = new HeldDigit { Digits = digits[..4] }, twin = new Image();
        foreach (var (cell, top) in (ReadOnlySpan<(Image, float)>)[(held, 20.4f), (twin, 20.4f + TwinBelow)])
            Stage.Spawn(cell.Sized(70, 116).At(Anchor.TopLeft, 30.3f, -top));
        using var screen = SKSurface.Create(new SKImageInfo(400, 400, SKColorType.Bgra8888, SKAlphaType.Opaque));
        foreach (var (digit, shift) in (ReadOnlySpan<(int, float)>)[(3, 0), (8, 0), (3, 0), (3, 0.37f), (8, 0), (1, 1)])
        {
            foreach (var cell in (Image[])[held, twin])
                (cell.Sprite, cell.X) = (digits[digit], cell.X + shift);
            stage.Step();
            stage.Draw(screen.Canvas);
            using var image = screen.Snapshot();
            using var pixels = image.PeekPixels();
            var all = pixels.GetPixelSpan();
            var worst = 0;
            for (var i = 0; i < TwinBelow * pixels.RowBytes; i++)
                worst = Math.Max(worst, Math.Abs(all[i] - all[i + TwinBelow * pixels.RowBytes]));
            Assert.InRange(worst, 0, MostChannelError);
        }
    }

    sealed class Screen : IDisposable
    {
        readonly ResultBench bench;
        readonly SKSurface surface;

        public Screen(ResultBench bench, Grisk.Skorva.SkorvaStruct.ScoreResultData record, int width, int height)
        {
            this.bench = bench;
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            bench.App.Resize(width, height);
            bench.Show(record);
        }

        public void Draw()
        {
            if (bench.App.Stage.NeedsRedraw)
                bench.App.Stage.Draw(surface.Canvas);
        }

        /// <summary>Draws with new pictures kept, which owe nothing to the frames before.</summary>
        public void DrawAfresh()
        {
            var stage = bench.App.Stage;
            KeptPictures.Forget(stage);
            stage.Draw(surface.Canvas);
        }

        public int PixelsOff(Screen other) => KeptPictures.PixelsOff(surface, other.surface, MostChannelError);

        public void Save(string path)
        {
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
        }

        public void Dispose() => surface.Dispose();
    }
}
