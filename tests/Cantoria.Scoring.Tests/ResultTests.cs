/*
 * Checks the final result of a Scorer: points, advice, rhythm, stability, ranges and sections. A
 * Singer turns the tune into a voice with chosen faults, Hearing feeds it to the scorer, and the
 * result is compared with a bound or with inTune, the score of a plain accurate singer. Some tests
 * change the key, go back or leave parts out between two calls of Hearing. Others build their own
 * voices, to see that sounds which are not honest singing score low.
 */
using Grisk.Skorva;
using static Cantoria.Scoring.Tests.Performances;

namespace Cantoria.Scoring.Tests;

public class ResultTests
{
    /// <summary>
    /// Computed once for the class. A change in scoring moves this baseline along with the results
    /// compared to it, so only its own range check catches a shift of both.
    /// </summary>
    static readonly double inTune = Singer.InTune.Result().Points();

    [Fact]
    public void BetterSingingScoresHigher()
    {
        // Ordered from best to worst, as the comparison of neighbours below requires.
        double[] points =
        [
            Singer.Skilled.Result().Points(), (Singer.Skilled with { DynamicsDb = 0 }).Result().Points(), inTune,
            .. new[] { 25, 50, 100 }.Select(cents => new Singer { Cents = cents }.Result().Points()),
        ];

        Assert.InRange(inTune, 90, 97);
        Assert.All(points.Zip(points[1..]), pair => Assert.True(pair.First > pair.Second + 2, string.Join(" ", points)));
        Assert.InRange(points[^1], 0, 40);
    }

    /// <summary>
    /// Transpose minus key is 0 or a whole octave in each row: 7 sung in a key of -5 is 12
    /// semitones off. Where the voice is late, the scorer is told the same latency.
    /// </summary>
    [Theory]
    [InlineData(-12, 0, 0, -14)]
    [InlineData(0, 0, 0, -50)]
    [InlineData(7, 7, 0, -14)]
    [InlineData(7, -5, 0, -14)]
    [InlineData(0, 0, 200, -14)]
    public void OctaveKeyLoudnessAndAKnownLatencyCostNothing(int transpose, int key, int lateMs, int gainDb)
    {
        var voice = new Singer { Transpose = transpose, LateMs = lateMs, GainDb = gainDb }.Sing(Tune);
        var result = new Scorer(Tune) { Key = key, LatencyMs = lateMs }.Hearing(voice).Result();

        Assert.Equal(inTune, result.Points(), 0.5);
        // A rhythm score of 5 is the middle of the meter, on the beat.
        Assert.Equal((key, 5), (result.lastPerformKey, result.rhythmScore));
        Assert.Equal([59u, 74u], [.. result.musicRange.songRange]);
        // The user's range holds the pitches as sung, 66 to 81 when transposed by 7, while the
        // song's range stays as written whatever the key.
        Assert.Equal([(uint)(59 + transpose), (uint)(74 + transpose)], [.. result.musicRange.userRange]);
    }

    [Theory]
    [InlineData(67)]
    [InlineData(0)]
    public void ChangingOctaveBetweenNotesCostsNothing(int highestKept)
    {
        // Above some note the voice drops an octave; from 0 on it alternates, as a loud bass may make the tracker hear it.
        var sung = Tune with
        {
            Notes = [.. Tune.Notes.Select((note, index) =>
                note.Midi > highestKept && (highestKept > 0 || index % 2 == 1) ? note with { Midi = note.Midi - 12 } : note)],
        };
        // The altered tune is only sung; the scorer still judges by the unchanged one.
        Assert.Equal(inTune, new Scorer(Tune).Hearing(Singer.InTune.Sing(sung)).Result().Points(), 1.0);
    }

    [Fact]
    public void NothingButSingingBeatsAPoorHonestTry()
    {
        const int length = 23_000;
        var poor = (Singer.Poor with { ScatterCents = 250 }).Result().Points();
        // Noise, one held note, a slow siren, the right singing backwards, and the backing with a
        // very faint singer. Lengths are in milliseconds, with 48 samples to each.
        float[][] cheats =
        [
            new float[length * 48].WithNoise(-15),
            SyntheticVoice.Render(length, _ => (67, 0.2)),
            SyntheticVoice.Render(length, ms => (66 + 6 * Math.Sin(ms / 90.0), 0.2)),
            [.. Singer.InTune.Sing(Tune).Reverse()],
            Mix(Backing(length), (Singer.InTune with { GainDb = -28 }).Sing(Tune)),
        ];

        Assert.InRange(poor, 30, 60);
        var results = Array.ConvertAll(cheats, cheat => new Scorer(Tune).Hearing(cheat).GetResult());
        // No result counts as zero points, which is what the noise gets.
        Assert.All(results, result => Assert.InRange(result?.Points() ?? 0, 0, poor - 10));

        // A voice that is always there seems early for the notes that it happens to fit, but it is the tune that it misses.
        Assert.Equal(
            [null, Advice.MelodyNotFollowed, Advice.MelodyNotFollowed, Advice.MelodyNotFollowed, Advice.MostlyAccompaniment],
            results.Select(result => (Advice?)result?.reportId));
        // The counterpart of the last cheat: with the singer at normal loudness, the same backing
        // may cost 5 points at most.
        Assert.Equal(inTune, new Scorer(Tune).Hearing(Mix(Backing(length), Singer.InTune.Sing(Tune))).Result().Points(), 5.0);
    }

    /// <summary>Chords with their bass, a bar a second, as loud as the singer: what the microphone hears of the song.</summary>
    static float[] Backing(int lengthMs)
    {
        int[] roots = [48, 53, 55, 48];
        double[] piano = [1, 0.6, 0.4, 0.3, 0.2, 0.1];
        // A tone is a distance from the root in semitones and a gain. The root changes each
        // second, and the last 100 ms of a second are silent, so the chords are struck anew.
        return Mix([.. new[] { (-12, 0.08), (0, 0.04), (4, 0.04), (7, 0.04), (12, 0.04) }.Select(tone => SyntheticVoice.Render(
            lengthMs, ms => (roots[ms / 1000 % roots.Length] + tone.Item1, ms % 1000 < 900 ? tone.Item2 : 0), piano))]);
    }

    /// <summary>
    /// The sum is as long as the shortest part.
    /// </summary>
    static float[] Mix(params float[][] parts) =>
        [.. Enumerable.Range(0, parts.Min(part => part.Length)).Select(i => parts.Sum(part => part[i]))];

    [Fact]
    public void AWaveringVoiceLosesStability()
    {
        // Wavers by 0.7 semitones to either side, about once in 565 ms.
        var voice = SyntheticVoice.Render(4000, ms => (62 + 0.7 * Math.Sin(ms / 90.0), 0.2));
        Assert.InRange(new Scorer(TestMelody.Of([(62, 1500)])).Hearing(voice).Result().stabilityScore, 0, 5);
        Assert.Equal(10, Singer.InTune.Result().stabilityScore);
    }

    [Fact]
    public void TooLittleGivesNoResultAndHalfASongNoTopScore()
    {
        var voice = Singer.InTune.Sing(Tune);
        Assert.Null(new Scorer(Tune).GetResult());
        Assert.Null(new Scorer(Tune).Hearing(Singer.Silent.Sing(Tune)).GetResult());
        Assert.Null(new Scorer(Tune).Hearing(voice, to: 4).GetResult());

        var half = new Scorer(Tune).Hearing(voice, to: 12).Result();
        Assert.InRange(half.Points(), 70, 85);
        // A section that was not reached holds -1, whereas one that was sung wrongly holds 0.
        Assert.Equal((100, -1, (int)Advice.Unfinished), (half.chapterData.scores[0], half.chapterData.scores[23], half.reportId));
    }

    [Fact]
    public void ASongSungToItsEndThroughDropoutsIsNotCalledUnfinished()
    {
        var voice = Singer.InTune.Sing(Tune);

        // The scorer hears nothing from 6 to 9 s and from 12 to 16 s, and the time simply jumps.
        // Since the end was sung, the advice has to name the missing notes.
        var result = new Scorer(Tune).Hearing(voice, to: 6).Hearing(voice, from: 9, to: 12).Hearing(voice, from: 16).Result();

        Assert.Equal((int)Advice.ManyNotesMissing, result.reportId);
    }

    [Fact]
    public void TheKeyMayChangeInMidSong()
    {
        var scorer = new Scorer(Tune).Hearing(Singer.InTune.Sing(Tune), to: 12);
        // What was heard before keeps its judgement in the old key; otherwise the first 12 seconds
        // would now be wrong and cost points.
        scorer.Key = 3;
        var result = scorer.Hearing(new Singer { Transpose = 3 }.Sing(Tune), from: 12).Result();

        Assert.Equal(inTune, result.Points(), 0.5);
        Assert.Equal(3, result.lastPerformKey);
    }

    [Fact]
    public void WhatIsSungAgainAfterASeekReplacesTheFirstTry()
    {
        var scorer = new Scorer(Tune).Hearing(new Singer { Cents = 200, VibratoCents = 60 }.Sing(Tune), to: 15);
        // The time falls from 15 s back to 1 s without a call of Seek, so the scorer has to notice
        // this from the buffer times. Nothing of the first try, its vibrato included, may be left
        // in the score.
        var result = scorer.Hearing(Singer.InTune.Sing(Tune), from: 1).Result();

        Assert.Equal(inTune, result.Points(), 0.01);
        Assert.Equal(result.totalScore, scorer.Live.Score);
    }

    [Fact]
    public void BufferSizesAndAReplayChangeNoByteOfTheResult()
    {
        var voice = (Singer.Skilled with { ScatterCents = 60, Transpose = 2, LateMs = 45 }).Sing(Tune).WithNoise(-45);
        // 37 samples fit no round frame length, and 100,000 hold more than two seconds at once.
        var scorers = Array.ConvertAll(
            [37, 480, 100_000], size => new Scorer(Tune) { Key = 2, LatencyMs = 45 }.Hearing(voice, buffer: size));
        // Only the latency is set here, not the key. The result still has to carry key 2, so the
        // key must come out of the saved take.
        var replay = new Scorer(Tune, replayed: Take.FromBytes(scorers[0].Take.ToBytes())) { LatencyMs = 45 };
        replay.ReplayTo(23);

        var expected = SkorvaStruct.ToBytes(scorers[0].Result());
        Assert.All([.. scorers, replay], scorer => Assert.Equal(expected, SkorvaStruct.ToBytes(scorer.Result())));
        Assert.Equal(scorers[0].Live.Ratings.Drain(), replay.Live.Ratings.Drain());
    }

    /// <summary>
    /// The last two numbers bound the rhythm meter: near 0 is late, 5 is on the beat, near 10 is
    /// early.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, Advice.PlainButAccurate, 5, 5)]
    [InlineData(-35, 0, 0, Advice.Flat, 5, 5)]
    [InlineData(80, 0, 0, Advice.VerySharp, 5, 5)]
    [InlineData(0, 120, 0, Advice.Behind, 0, 1)]
    [InlineData(0, -100, 0, Advice.Ahead, 9, 10)]
    [InlineData(0, 0, 6, Advice.TryVibrato, 5, 5)]
    public void AdviceAndRhythmMeterFitTheSinging(int cents, int lateMs, int dynamics, Advice advice, int low, int high)
    {
        var result = new Singer { Cents = cents, LateMs = lateMs, DynamicsDb = dynamics }.Result();

        Assert.Equal(advice, (Advice)result.reportId);
        Assert.InRange(result.rhythmScore, low, high);
    }

    [Fact]
    public void AnAccurateVoiceOnTheBeatIsToldWhatItLacksAndNotToMindItsNotes()
    {
        // Some vibrato and a little loud and soft: nothing to mend, and the rhythm is the best of it.
        var result = new Singer { DynamicsDb = 2, VibratoCents = 40, VibratoEvery = 3 }.Result();

        Assert.Equal(Advice.GoodRhythmAndPitch, (Advice)result.reportId);
        Assert.True(result.Points() > 95 && result.dynamicScore <= 3, $"{result.Points()} {result.dynamicScore}");
    }

    [Fact]
    public void ALoudVoiceOnWrongNotesAndLateIsToldOfTheTuneNotOfTheMicrophone()
    {
        // A quick song of repeated notes, each begun three to six semitones off and 50 to 250 ms late, and heard 75 ms later
        // still: many notes are nearly empty, though the voice was there throughout.
        const int Beat = 250;
        (int, int)[] bells = [(64, Beat), (64, Beat), (64, 2 * Beat), (64, Beat), (64, Beat), (64, 2 * Beat)];
        var song = TestMelody.Of(
            [.. bells, (64, Beat), (67, Beat), (60, Beat), (62, Beat), (64, 4 * Beat)],
            [(65, Beat), (65, Beat), (65, Beat), (65, Beat), (65, Beat), (64, Beat), (64, Beat), (64, Beat),
                (64, Beat), (62, Beat), (62, Beat), (64, Beat), (62, 2 * Beat), (67, 2 * Beat)],
            [.. bells, (64, Beat), (67, Beat), (60, Beat), (62, Beat), (64, 4 * Beat)],
            [(65, Beat), (65, Beat), (65, Beat), (65, Beat), (65, Beat), (64, Beat), (64, Beat), (64, Beat),
                (67, Beat), (67, Beat), (65, Beat), (62, Beat), (60, 4 * Beat)]);
        // A fixed seed gives the same mistakes on each run.
        var random = new Random(7);
        var sung = Array.ConvertAll(song.Notes, note =>
            (Note: note, Semitones: random.GetItems((ReadOnlySpan<int>)[-5, -4, -3, 3, 4, 5, 6], 1)[0], LateMs: random.Next(50, 250)));
        // Shared by the calls of the function below and only ever moved forward, so it relies on
        // Render asking for times in ascending order.
        var next = 0;
        var voice = SyntheticVoice.Render(song.Notes[^1].EndMs + 1500, heardMs =>
        {
            var ms = heardMs - 75;
            while (next < sung.Length && ms >= sung[next].Note.StartMs + sung[next].LateMs)
                next++;
            // The note before next is the one being sung, until 20 ms before its written end. A
            // 250 ms note begun 100 ms late sounds for 130 ms; one begun 230 ms late or more is
            // not heard at all. Otherwise default gives a gain of zero, which is silence.
            return next > 0 && sung[next - 1] is var (note, semitones, _) && ms < note.EndMs - 20
                ? (note.Midi + semitones, 0.4)
                : default;
        });

        // The scorer is not told of the 75 ms, so they add to the singer's own lateness.
        var result = new Scorer(song).Hearing(voice).Result();

        Assert.Contains((Advice)result.reportId, (Advice[])[Advice.MelodyNotFollowed, Advice.PitchPoor]);
        Assert.InRange(result.Points(), 0, 30);
    }

    [Fact]
    public void MissedHighNotesShowInTheAdviceTheRangeAndTheSections()
    {
        // Notes above 69 are sung at 69, as by a voice that cannot get higher; the others stay
        // right.
        var strained = Tune with { Notes = [.. Tune.Notes.Select(note => note with { Midi = Math.Min(note.Midi, 69) })] };
        var result = new Scorer(Tune).Hearing(Singer.InTune.Sing(strained)).Result();

        Assert.Equal((Advice.HighNotesWeak, 69u), ((Advice)result.reportId, result.musicRange.userRange[1]));
        Assert.Equal((100, 0), (result.chapterData.scores[0], result.chapterData.scores[10]));
    }
}
