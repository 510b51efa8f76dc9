/*
 * Checks the formats that the scorer exchanges with the outside: the memory layout of its records,
 * the bytes of a Melody and of a Take, and the JSON of ScoringParameters. The tests damage valid
 * data on purpose and expect FromBytes to return null. A damaged melody may also be accepted, but
 * then a Scorer must be able to work with it.
 */
using System.Runtime.InteropServices;
using System.Text;
using static Cantoria.Scoring.Tests.Performances;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.Scoring.Tests;

public class FormatTests
{
    /// <summary>
    /// A row holds the whole size and the offset of one field, so a change in the width of an
    /// earlier field shows even where padding hides it from the size.
    /// </summary>
    [Theory]
    [InlineData(typeof(ScoreReferenceData), 70_692, "chorusesStartTimeMiliSec", 70_180)]
    [InlineData(typeof(ChapterScoreData), 1128, "scores", 1032)]
    [InlineData(typeof(ScoreResultData), 1272, "chapterData", 76)]
    [InlineData(typeof(ScoreResultData), 1272, "musicRange", 1240)]
    [InlineData(typeof(StreamRatingResult400msData), 40, "startTime", 24)]
    [InlineData(typeof(NoteJudgeResultData), 24, "detectedTime", 16)]
    [InlineData(typeof(PageJudgeResultData), 24, "level", 8)]
    [InlineData(typeof(DetectedSingingTechniqueData), 16, "detectedTime", 8)]
    [InlineData(typeof(UserRawPitchData), 24, "midiNumber", 8)]
    [InlineData(typeof(DetectedSingingTechniqueCountData), 24, "fall", 12)]
    public void RecordsKeepTheirLayout(Type record, int size, string field, int offset) =>
        Assert.Equal((size, offset), (Marshal.SizeOf(record), (int)Marshal.OffsetOf(record, field)));

    [Fact]
    public void ADamagedReferenceIsRefusedOrCanBeScored()
    {
        var bytes = Tune.ToBytes();
        Assert.Equal(bytes, Melody.FromBytes(bytes)!.ToBytes());
        // Cuts the melody at each possible length, from empty to one byte short.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Null(Melody.FromBytes(bytes.AsSpan(0, length)));

        var voice = Singer.Skilled.Sing(Tune);
        // Goes through the data in words of four bytes and leaves out words 15 to 114.
        foreach (var at in Enumerable.Range(0, bytes.Length / 4).Where(word => word < 15 || word > 114))
        {
            foreach (var value in new[] { -1, 0, 2001, int.MaxValue })
            {
                var damaged = bytes.ToArray();
                MemoryMarshal.Write(damaged.AsSpan(4 * at), value);
                // There is nothing to assert: the test passes if neither reading nor scoring
                // throws.
                if (Melody.FromBytes(damaged) is { } melody)
                    new Scorer(melody).Hearing(voice, 1.9, 3).GetResult();
            }
        }
    }

    [Fact]
    public void ADamagedStreamIsRefused()
    {
        var bytes = new Scorer(Tune).Hearing(Singer.InTune.Sing(Tune), to: 3).Take.ToBytes();
        var flipped = bytes.ToArray();
        // One changed bit is enough for the stream to be refused. The index needs a take of more
        // than 3500 bytes.
        flipped[3500] ^= 1;

        // Empty, cut within the first bytes, cut at the end, one bit changed, and valid bytes of
        // another format.
        byte[][] damaged = [[], bytes[..7], bytes[..^16], flipped, Tune.ToBytes()];
        Assert.All(damaged, stream => Assert.Null(Take.FromBytes(stream)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Not found</html>")]
    [InlineData("""{ "pitchWeight": -1 }""")]
    [InlineData("""{ "wrongCents": 10 }""")]
    [InlineData("""{ "strictness": "NaN" }""")]
    public void ABadParameterFileIsRefused(string file) =>
        Assert.Null(ScoringParameters.FromBytes(Encoding.UTF8.GetBytes(file)));

    [Fact]
    public void TheServedParametersAreTheDefaultsAndOthersTakeEffect()
    {
        var served = File.ReadAllBytes(Path.Combine(TestAssets.Folder, "web/quenta/android/p10/init/SKORVAPar.txt"));
        // The defaults in code and the served file must be changed together.
        Assert.Equal(ScoringParameters.Default, ScoringParameters.FromBytes(served));

        var lenient = ScoringParameters.FromBytes("""{ "wrongCents": 300, "detunePenalty": 0 }"""u8);
        var result = new Scorer(Tune, lenient).Hearing(Singer.Flat.Sing(Tune)).Result();
        // The same flat voice gains 10 to 30 points over its score with the default parameters.
        Assert.InRange(result.Points() - Singer.Flat.Result().Points(), 10, 30);
    }
}
