using Cantoria.Contracts;
using Cantoria.Media;
using Grisk;
using SkiaSharp;

namespace Cantoria.App.Tests.MediaBridge;

public sealed class LyricsTests
{
    static readonly Captions Song = new("うた", "ひと", [], 60_000,
        [Line(10_000, "■■■■"), Line(14_000, "いち"), Line(16_000, "に"), Line(17_000, "さん"), Line(30_000, new string('長', 24))]);

    [Fact]
    public void EveryLineIsUpWhileItIsSungAndNoRowHoldsTwo()
    {
        var cues = new CaptionSchedule(Song).Cues;

        Assert.Equal([0, 1, 0, 1, 1], cues.Select(cue => cue.Row));
        Assert.Equal([true, false, false, false, true], cues.Select(cue => cue.CountsIn));
        Assert.All(cues, cue => Assert.True(cue.ShowMs < cue.Line.StartMs && cue.Line.EndMs < cue.HideMs));
        for (var ms = 0; ms < Song.DurationMs; ms += 50)
            Assert.Distinct(cues.Where(cue => cue.ShowMs <= ms && ms < cue.HideMs).Select(cue => cue.Row));
        Assert.DoesNotContain(cues, cue => cue.ShowMs < 23_000 && 23_000 < cue.HideMs);
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(405, 720, 0)]
    [InlineData(1280, 720, 0.3f)]
    public void TheWipeFollowsTheSyllablesInsideThePictureWithoutAllocating(int width, int height, float clearedOnTheRight)
    {
        using var stage = new Stage();
        using var picture = new SongPicture { Captions = Song };
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        stage.Resize(width, height);
        Stage.Spawn(new SongImage
        {
            Picture = picture, ShowsPicture = true, LyricsClearance = new Insets(0, 0, clearedOnTheRight * width, 0),
        });

        Assert.NotEmpty(ColumnsAt(1000, IsWhite));
        Assert.Empty(ColumnsAt(6000, IsWhite));
        Assert.Empty(ColumnsAt(10_000, IsSung));
        var whole = ColumnsAt(14_000, IsSung).Count;
        Assert.Equal(0.375, (double)ColumnsAt(11_500, IsSung).Count / whole, 0.05);
        Assert.All(ColumnsAt(30_000, IsWhite), x => Assert.InRange(x, 0.02 * width, 0.98 * (1 - clearedOnTheRight) * width));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (picture.TimeMs = 10_000; picture.TimeMs < 12_000; picture.TimeMs += 100)
            stage.Draw(canvas);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        List<int> ColumnsAt(double ms, Func<SKColor, bool> matches)
        {
            picture.TimeMs = ms;
            stage.Draw(canvas);
            return [.. bitmap.Pixels.Index().Where(pixel => matches(pixel.Item)).Select(pixel => pixel.Index % width).Distinct()];
        }

        static bool IsWhite(SKColor color) => color.Blue > 240;
        static bool IsSung(SKColor color) => color is { Red: > 240, Blue: < 160 };
    }

    /// <summary>A held first syllable is slow to cross the room before its glyph, so a wipe from there is seen late.</summary>
    [Theory]
    [InlineData("兎追いし")]
    [InlineData("いつの日にか")]
    public void AHeldSyllableBeginsToChangeColourAsItsNoteBegins(string text)
    {
        const int width = 1280, height = 720, startMs = 10_000, heldMs = 2000;
        var held = new CaptionLine([new($"{text[0]}", startMs, startMs + heldMs), new(text[1..], startMs + heldMs, startMs + heldMs + 500)]);
        using var stage = new Stage();
        using var picture = new SongPicture { Captions = new("うた", "ひと", [], 60_000, [held]) };
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        stage.Resize(width, height);
        Stage.Spawn(new SongImage { Picture = picture, ShowsPicture = true });

        var waiting = PixelsAt(startMs);
        Assert.Equal(0, ChangedAt(startMs));
        Assert.InRange(ChangedAt(startMs + 40), 1, 100);
        Assert.True(ChangedAt(startMs + heldMs) > 20 * ChangedAt(startMs + 40));

        SKColor[] PixelsAt(double ms)
        {
            picture.TimeMs = ms;
            stage.Draw(canvas);
            return bitmap.Pixels;
        }

        int ChangedAt(double ms) => PixelsAt(ms).Zip(waiting).Count(pair => pair.First.Blue < pair.Second.Blue - 40);
    }

    /// <summary>The copies of the kept pictures land on the pixels that drawing straight paints, as a moving screen is drawn.</summary>
    [Theory]
    [InlineData(1280, 720, 1000)] // the title card
    [InlineData(1280, 720, 8000)] // counted in
    [InlineData(1280, 720, 11_500)] // half wiped
    [InlineData(540, 960, 11_500)]
    [InlineData(1280, 720, 42_000)] // squeezed into the row
    public void KeptLyricsLookAsDrawnStraight(int width, int height, double ms)
    {
        using var kept = new Screen(width, height);
        var copied = kept.At(ms, SteadyFrames);

        // Each frame moves by a fraction of a pixel, so that nothing is kept; the last stands where the kept one does.
        using var moving = new Screen(width, height);
        for (var step = 4; step > 0; step--)
        {
            moving.Reshape(width, height, clearance: step * 0.37f);
            moving.At(ms);
        }
        moving.Reshape(width, height, clearance: 0);
        AssertAlike(moving.At(ms), copied);
    }

    /// <summary>A change of the window's size, or of where the lyrics stand by a fraction of a pixel, draws them anew.</summary>
    [Fact]
    public void KeptLyricsFollowEachChangeOfTheScreen()
    {
        (int Width, int Height, float Clearance, double Ms)[] changes =
        [
            (1280, 720, 0, 11_500), (1600, 600, 0, 11_500), (1600, 600, 0.4f, 11_500), (540, 960, 0, 11_500),
            (540, 960, 0, 16_500), (1280, 720, 0, 1000), (1280, 720, 0, 42_000),
        ];
        using var screen = new Screen(1280, 720);
        foreach (var (width, height, clearance, ms) in changes)
        {
            screen.Reshape(width, height, clearance);
            var shown = screen.At(ms, SteadyFrames);
            using var fresh = new Screen(width, height);
            fresh.Reshape(width, height, clearance);
            AssertAlike(fresh.At(ms, SteadyFrames), shown);
        }
    }

    /// <summary>Enough frames for every kept column of the lines on the screen to have been drawn.</summary>
    const int SteadyFrames = 80;

    /// <summary>Compositing through a picture may round a channel by a step or two, which no eye sees; a pixel moved does more.</summary>
    static void AssertAlike(SKColor[] expected, SKColor[] actual)
    {
        var unlike = expected.Zip(actual).Count(pair => Math.Max(
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
            Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))) > 3);
        Assert.Equal(0, unlike);
    }

    /// <summary>A stage that shows only the song's picture, drawn into pixels.</summary>
    sealed class Screen : IDisposable
    {
        readonly Stage stage = new();
        readonly SongPicture picture = new() { Captions = Song };
        readonly SongImage image;
        SKBitmap bitmap;
        SKCanvas canvas;

        public Screen(int width, int height)
        {
            stage.Resize(width, height);
            image = Stage.Spawn(new SongImage { Picture = picture, ShowsPicture = true });
            bitmap = new SKBitmap(width, height);
            canvas = new SKCanvas(bitmap);
        }

        public void Reshape(int width, int height, float clearance)
        {
            stage.MakeCurrent();
            image.LyricsClearance = new Insets(0, 0, clearance, 0);
            if (bitmap.Width == width && bitmap.Height == height)
                return;
            stage.Resize(width, height);
            canvas.Dispose();
            bitmap.Dispose();
            bitmap = new SKBitmap(width, height);
            canvas = new SKCanvas(bitmap);
        }

        /// <summary>Draws so many frames that end at <paramref name="ms"/>, and gives the last.</summary>
        public SKColor[] At(double ms, int frames = 1)
        {
            stage.MakeCurrent();
            for (var frame = frames - 1; frame >= 0; frame--)
            {
                picture.TimeMs = ms - frame * 0.001;
                stage.Draw(canvas);
            }
            return bitmap.Pixels;
        }

        public void Dispose()
        {
            stage.MakeCurrent();
            stage.Dispose();
            picture.Dispose();
            canvas.Dispose();
            bitmap.Dispose();
        }
    }

    static CaptionLine Line(int startMs, string text) =>
        new([.. text.Select((letter, i) => new CaptionSyllable($"{letter}", startMs + i * 1000, startMs + (i + 1) * 1000))]);
}
