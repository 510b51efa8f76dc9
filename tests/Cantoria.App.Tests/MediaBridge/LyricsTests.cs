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

    static CaptionLine Line(int startMs, string text) =>
        new([.. text.Select((letter, i) => new CaptionSyllable($"{letter}", startMs + i * 1000, startMs + (i + 1) * 1000))]);
}
