/*
 * Feeds the scorer synthetic singing and checks which techniques it reports. One theory sings a
 * whole tune with one Singer variant at a time and compares the count of each technique type; the
 * other renders a single trembling note and checks the vibrato's type and length. Both call
 * Hearing before Result, so that the result covers the sung voice.
 */
using static Cantoria.Scoring.Tests.Performances;

namespace Cantoria.Scoring.Tests;

public class TechniqueTests
{
    public static TheoryData<Singer, int[]> Singers => new()
    {
        { Singer.InTune, [0, 0, 0, 0] },
        { Singer.InTune with { LateMs = 120 }, [0, 0, 0, 0] },
        { Singer.Poor, [0, 0, 0, 0] },
        { new() { PortsUp = true }, [4, 0, 0, 0] },
        { new() { VibratoCents = 120 }, [0, 7, 0, 0] },
        { new() { UsesTremolo = true }, [0, 0, 6, 0] },
        { new() { Falls = true }, [0, 0, 0, 4] },
        { Singer.Skilled with { Transpose = -12 }, [4, 7, 6, 4] },
    };

    [Theory]
    [MemberData(nameof(Singers), DisableDiscoveryEnumeration = true)]
    public void EachTechniqueIsCountedWhereItIsSungAndIsNoWrongNote(Singer singer, int[] counts)
    {
        var scorer = new Scorer(Tune).Hearing(singer.Sing(Tune).WithNoise(-45));
        var result = scorer.Result();
        var shown = scorer.Live.Techniques.Drain();

        Assert.Equal(counts, result.techniqueCounts[..].ToArray());
        // The live queue must agree with the final result: the drained records are counted by type
        // 0 to 3, the index order of the expected arrays.
        Assert.Equal(counts, Enumerable.Range(0, 4).Select(type => shown.Count(record => (int)record.type == type)));
        if (counts.Sum() == 0)
            return;
        Assert.InRange(result.radarChartEntry[0], 98, 100);
        Assert.InRange(result.stabilityScore, 9, 10);
        Assert.All(scorer.Live.Ratings.Drain(), rating => Assert.Equal(1u, rating.isPassed));
    }

    [Theory]
    [InlineData(7, 30, 30, 30, 0, VibratoType.FastShallow)]
    [InlineData(5.7, 65, 65, 65, 0, VibratoType.ModerateMedium)]
    [InlineData(4.5, 110, 110, 110, 0, VibratoType.SlowDeep)]
    [InlineData(5.7, 60, 60, 60, 90, VibratoType.Rising)]
    [InlineData(5.7, 60, 60, 60, -90, VibratoType.Falling)]
    [InlineData(5.7, 110, 70, 30, 0, VibratoType.Shrinking)]
    [InlineData(5.7, 30, 70, 110, 0, VibratoType.Growing)]
    [InlineData(5.7, 30, 110, 30, 0, VibratoType.Diamond)]
    [InlineData(2, 50, 50, 50, 0, VibratoType.None)]
    [InlineData(5.7, 8, 8, 8, 0, VibratoType.None)]
    public void AVibratoIsToldByItsShape(double hz, int opening, int middle, int closing, int climb, VibratoType type)
    {
        var voice = SyntheticVoice.Render(4500, ms =>
        {
            // Time in seconds from 3000 ms, so the voice sounds from 2000 to 4000 ms, where this
            // runs from -1 to 1.
            var at = ms / 1000.0 - 3;
            // Cents, blended from the middle outwards: an opening of 110 and a middle of 70 give
            // 90 at -0.5.
            var depth = double.Lerp(middle, at < 0 ? opening : closing, Math.Abs(at));
            return Math.Abs(at) > 1 ? default : (62 + (climb * at / 2 + depth * Math.Sin(Math.Tau * hz * at)) / 100, 0.2);
        });
        var result = new Scorer(TestMelody.Of([(62, 2000)])).Hearing(voice).Result();

        Assert.Equal(type, (VibratoType)result.vibratoType);
        Assert.Equal(type == VibratoType.None ? 0 : 19, result.vibratoTotalLength, 2.0);
    }
}
