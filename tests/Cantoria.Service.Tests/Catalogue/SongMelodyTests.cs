/*
 * Checks how a parsed song becomes the reference melody for scoring, with its notes, pages,
 * singing areas and choruses. Tests write note rows as text, often through Line, and MelodyOf runs
 * them through both the file parser and SongMelody.Of. Beats of 100 ms make the expected times
 * easy to follow.
 */
using Cantoria.Scoring;
using Cantoria.Service.Catalogue;

namespace Cantoria.Service.Tests.Catalogue;

public sealed class SongMelodyTests
{
    static Melody? MelodyOf(string rows) => SongMelody.Of(SongFile.Parse(SongFileTests.Head + rows));

    /// <summary>A line of notes that last half a second each.</summary>
    static string Line(int beat, int notes, string text = "a") =>
        string.Concat(Enumerable.Range(0, notes).Select(note => $": {beat + 5 * note} 5 0 {text}\n")) + "-\n";

    [Fact]
    public void OnlyPitchedNotesCountOneAtATimeAndInReachOfAVoice()
    {
        // Pitches 120, 124 and 72 move by whole octaves to 60, 64 and 48. The first note is cut at
        // 500 where the next begins, and of two notes starting together the first is kept.
        var melody = MelodyOf(": 0 8 60 a\n* 5 5 64 b\nF 10 5 0 c\nR 15 5 0 d\n: 20 0 60 e\n: 25 5 12 f\n: 25 5 62 g")!;
        Assert.Equal([new(0, 500, 60), new(500, 1000, 64), new(2500, 3000, 48)], melody.Notes);
    }

    [Fact]
    public void ShortLinesShareAPageLongOnesAreCutAndEachLineIsASingingArea()
    {
        var melody = MelodyOf("#CHORUS:390-900\n" + Line(100, 4) + Line(125, 4) + Line(150, 8) + Line(400, 40))!;

        Assert.Equal([new(10_000, 14_500), new(15_000, 19_000), new(40_000, 50_000), new(50_000, 60_000)], melody.Pages);
        Assert.Equal([new(10_000, 12_000), new(12_500, 14_500), new(15_000, 19_000), new(40_000, 60_000)], melody.Areas);
        // Beat 900 lies past the last note, so the chorus ends with it at 60 s.
        Assert.Equal([new(39_000, 60_000)], melody.Choruses);
        Assert.InRange(melody.TitleEndMs, 1, 8000);
    }

    [Fact]
    public void ASongOfManyLinesJoinsTheClosestIntoTwentyFourAreas()
    {
        // Thirty lines of two seconds, every third followed by a longer rest.
        var melody = MelodyOf(string.Concat(Enumerable.Range(0, 30).Select(line => Line(25 * line + 5 * (line / 3), 4))))!;

        // Thirty lines take six joins. The rests are 500 ms, or 1000 ms after every third line.
        Assert.Equal(24, melody.Areas.Length);
        Assert.Equal((melody.Notes[0].StartMs, melody.Notes[^1].EndMs), (melody.Areas[0].StartMs, melody.Areas[^1].EndMs));
        Assert.All(melody.Areas.Zip(melody.Areas.Skip(1)), pair => Assert.True(pair.First.EndMs < pair.Second.StartMs));
    }

    [Fact]
    public void WithoutAHeaderTheChorusIsWhatComesRoundAgain()
    {
        var melody = MelodyOf(string.Concat("abXYcXYd".Select((word, line) => Line(50 * line, 8, $"{word}"))))!;
        Assert.Equal([new(10_000, 19_000), new(25_000, 34_000)], melody.Choruses);
    }

    [Fact]
    public void ASongWithNoMelodyOrTooMuchOfOneHasNoReference()
    {
        Assert.NotNull(MelodyOf(Line(0, 4096)));
        Assert.Null(MelodyOf(Line(0, 4097)));
        Assert.Null(MelodyOf("R 0 5 0 yo"));
    }
}
