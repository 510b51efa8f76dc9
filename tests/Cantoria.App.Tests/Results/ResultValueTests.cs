/*
 * Checks how numbers become what a result shows. The first test follows a known record into its
 * widgets, and the second feeds in arbitrary bytes and demands that everything stays within
 * bounds. The rest try single widgets and scales without a whole screen: the digits of the total,
 * sparks, keyboard, chapter graph and dates. Widgets that are spawned need a Stage created before
 * them.
 */
using Grisk.Skorva;
using static Cantoria.App.Tests.Results.ResultBench;

namespace Cantoria.App.Tests.Results;

public sealed class ResultValueTests
{
    [Fact]
    public void EachValueOfTheRecordReachesItsWidget()
    {
        using var bench = new ResultBench();
        // The empty name makes the screen fall back on the registered member's, and portrait shows
        // both pages at once.
        var app = bench.Show(Record(), userName: "").Resize(540, 960).WaitFor("最後まで歌うと");
        var (summary, analysis) = (bench.Page1.Summary, bench.Page2.Analysis);

        // The chart keeps the first entry in place and takes the others in reverse, so 95, 70, 60,
        // 92, 80 becomes 95, 80, 92, 60, 70.
        Assert.Equal([0.95f, 0.8f, 0.92f, 0.6f, 0.7f], summary.ScoreGraph.values);
        Assert.Equal((0.91234f, 0.825f), (bench.Page1.ScoreBar.FillAmount, bench.Page1.ScoreAverageBar.FillAmount));
        var details = summary.PanelScoreDetails;
        // Only the first history slot is marked as existing, so the score before the previous one
        // shows dashes.
        Assert.Equal(["82.500", "87.500", "--.---"],
            [details.averageScoreText.Text, details.prevScoreText.Text, details.prevPrevScoreText.Text]);
        Assert.True(app.Sees("2026/03/05") && app.Sees("たろう") && app.Sees("ひし形"));

        var counts = analysis.techniqueScore;
        Assert.Equal(["12", "09", "03", "01"],
            [counts.riseText.Text, counts.vibratoText.Text, counts.tremoloText.Text, counts.fallText.Text]);
        // The length 129 is divided by ten and cut, not rounded: 12.9 shows as 12.
        Assert.Equal(("12", (0f, 7f)),
            (analysis.vibratoScore.vibratoTotalLengthText.Text, analysis.vibratoScore.vibratoMeter.Lit));
        Assert.Equal([(0, 8), (0, 6), (2, 4), (0, 10)], analysis.Meters.Select(meter => meter.Lit));
        // The song reaches key 33 and the singer only 30, which leaves three keys missed.
        Assert.Equal([31, 32, 33], Enumerable.Range(0, 43).Where(analysis.keyboard.IsMissed));
        Assert.Null(analysis.chapterScore.graph.MarkOf(11));
        Assert.Equal([(0, 0.45f), (0.5f, 1)], analysis.chapterScore.graph.singingParts);
    }

    [Fact]
    public void AnyBytesFromAPeerAreShownWithinBounds()
    {
        using var bench = new ResultBench();
        bench.App.Resize(180, 320);
        var (random, bytes) = (new Random(8), new byte[1272]);
        // The fixed bytes give extreme numbers: 0xFF throughout makes whole numbers -1 and
        // fractions NaN, 0x7F makes both huge. A null keeps the random bytes, which the fixed seed
        // repeats on every run.
        foreach (var fill in (byte?[])[0x00, 0x7F, 0x80, 0xFF, null, null, null, null])
        {
            random.NextBytes(bytes);
            if (fill is { } same)
                bytes.AsSpan().Fill(same);
            Assert.True(SkorvaStruct.TryFromBytes(bytes, out SkorvaStruct.ScoreResultData record));
            bench.Show(record).Tap("スキップ").Screenshot(Path.Combine(bench.App.DataFolder, "drawn.png"));
            Assert.InRange(bench.App.ShownTotal, 0, 100);
            // NaN fails both comparisons, so this also catches a part that is not a number.
            Assert.All(bench.Page2.Analysis.chapterScore.graph.singingParts,
                part => Assert.True(part is ( >= 0 and <= 1, >= 0 and <= 1)));
        }
    }

    /// <summary>
    /// Totals are cut to three places, so 99.9996 never reads as a full score. A hundred itself is
    /// spelled without decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, "00.000")]
    [InlineData(7.5f, "07.500")]
    [InlineData(99.9996f, "99.999")]
    [InlineData(100f, "100.000")]
    public void TheDigitsSpellEveryTotal(float points, string text)
    {
        using var stage = new Stage();
        var digits = new PointsAnim();
        Stage.Spawn(digits);
        digits.UpdatePoints(points);
        Assert.Equal(text == "100.000" ? "100点" : $"{text}点", string.Concat(new Onlooker(stage).Texts));
    }

    /// <summary>
    /// An entry from 90 up gives two bursts and a full 100 gives three: 95 and 90 make 4, four
    /// nineties and a hundred make 4 * 2 + 3 = 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 89, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 0, 95, 89, 90, 0 }, 4, 1.6)]
    [InlineData(new[] { 90, 90, 90, 90, 100 }, 11, 7)]
    public void SparksFlyForEachEntryFromNinetyUp(int[] scores, int bursts, double seconds)
    {
        using var stage = new Stage();
        var sparks = new RadaerChartSpark { scores = scores };
        Stage.Spawn(sparks);
        sparks.Prepare();
        sparks.StartAnim();
        var frames = 0;
        // The limit of 600 frames ends the loop even if the animation never finishes; the time
        // check then fails.
        for (; !sparks.IsAnimFinished() && frames < 600; frames++)
            stage.Step();
        Assert.Equal(seconds, frames / 60.0, tolerance: 0.04);
        Assert.Equal(bursts, sparks.Children.Count(burst => burst.IsActive));
    }

    /// <summary>
    /// The song covers 15 keys, 19 to 33. A singer from 22 to 28 misses 19 to 21 and 29 to 33,
    /// eight in all. Keys that only the singer reaches are not counted, and a singer at -41 misses
    /// all 15.
    /// </summary>
    [Theory]
    [InlineData(19, 33, 0, false, false)]
    [InlineData(22, 28, 8, true, true)]
    [InlineData(24, 40, 5, true, false)]
    [InlineData(7, 21, 12, false, true)]
    [InlineData(31, 45, 12, true, false)]
    [InlineData(-41, -41, 15, true, true)]
    public void TheSongsKeysOutsideTheSingersRangeAreMarkedWhereTheyLie(
        int low, int high, int missed, bool isLowEndMissed, bool isHighEndMissed)
    {
        using var stage = new Stage(TimeProvider.System);
        var keyboard = new Keyboard();
        keyboard.SetValues(song: (19, 33), user: (low, high));

        Assert.Equal(((19, 33), (low, high)), (keyboard.songRange, keyboard.userRange));
        Assert.Equal(missed, Enumerable.Range(0, 60).Count(keyboard.IsMissed));
        Assert.Equal((isLowEndMissed, isHighEndMissed), (keyboard.IsMissed(19), keyboard.IsMissed(33)));
    }

    [Fact]
    public void DerivedValuesFollowTheirScales()
    {
        // The inputs run from -1 to 11, and those beyond the ends of the scale give the same as
        // the ends, -3 and 3.
        Assert.Equal([-3, -3, -2, -1, -1, 0, 0, 0, 1, 1, 2, 3, 3],
            Enumerable.Range(-1, 13).Select(ShowResults.GetDisplayRhythmScore));
        // Scores outside 0 to 100 are left out, so only 50 and 91 count: 70.5 is cut to 70. With
        // nothing left to count, the average is 0.
        Assert.Equal((70, 0),
            (ShowResults.GetChapterScoreAverage([50, -1, 91, 101]), ShowResults.GetChapterScoreAverage([-1, -1])));
        // The first 60 points take three quarters of the height and the last 40 the remaining
        // quarter: 80 gives 0.75 + 20 / 40 * 0.25 = 0.875.
        Assert.Equal([0, 0.375f, 0.75f, 0.875f, 1], ((float[])[0, 30, 60, 80, 100]).Select(ChapterScoreGraph.HeightOf));
        // Each key moves 0.02 along, but key 7 moves 0.04, because no black key lies between Si
        // and Do. Positions stop at keys 0 and 42.
        Assert.Equal([0.02f, 0.02f, 0.04f, 0.14f, 0.18f, 0.98f, 0.98f],
            ((int[])[-3, 0, 1, 6, 7, 42, 60]).Select(Keyboard.PositionOf));
        // Notes repeat every twelve keys, below zero too: -54 + 60 = 6, which is Si when 0 is Fa.
        Assert.Equal((Keyboard.Notes.Fa, Keyboard.Notes.Si), (Keyboard.NoteOf(0), Keyboard.NoteOf(-54)));
        Assert.Equal(("2024/02/29", "----/--/--"), (ResultText.Date(2024, 2, 29), ResultText.Date(2025, 2, 29)));
    }

    /// <summary>
    /// The marker goes to the top when the line runs low, and to the bottom when it runs high or
    /// there are no scores.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 10, 0 }, true)]
    [InlineData(new[] { 90, 100, 95, 80 }, false)]
    [InlineData(new[] { -1, -1, -1, -1 }, false)]
    public void TheClimaxMarkerKeepsOffTheLine(int[] scores, bool high)
    {
        var graph = new ChapterScoreGraph { scores = scores }.Sized(400, 200);
        _ = new SceneObject { graph };
        var area = graph.Bounds with { Left = 100, Right = 300 };
        Assert.Equal(high ? area.Top + 25 : area.Bottom - 25, graph.MarkerY(area));
    }
}
