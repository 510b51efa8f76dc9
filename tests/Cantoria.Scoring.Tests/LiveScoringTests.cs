/*
 * Checks what a Scorer reports through Live while the song is still running: queues of ratings,
 * judgements, raw pitches and techniques, and the running score values. Synthetic singing goes in
 * through Hearing, and Drain empties a queue, so a later Drain shows only what has been added
 * since. The tests also cover seeking back and the memory used while listening.
 */
using static Cantoria.Scoring.Tests.Performances;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring.Tests;

public class LiveScoringTests
{
    [Fact]
    public void RecordsWaitInOrderInTheKeyAndOctaveOfTheStaffStampedWithTheLatency()
    {
        // Ten semitones down in a key of +2 is one octave below the expected pitch, and the
        // lateness equals the known latency, so the singing counts as correct.
        var voice = new Singer { Transpose = -10, LateMs = 200, PortsUp = true }.Sing(Tune);
        var live = new Scorer(Tune) { Key = 2, LatencyMs = 200 }.Hearing(voice).Live;

        var ratings = live.Ratings.Drain();
        // Distinct keeps the order of first appearance, so this shows both that no note is left
        // out and that they come in order.
        Assert.Equal(Enumerable.Range(0, Tune.Notes.Length), ratings.Select(rating => rating.indexRefNote).Distinct());
        Assert.All(ratings, rating =>
        {
            var note = Tune.Notes[rating.indexRefNote];
            Assert.Equal((TRUE, TRUE, note.Midi), (rating.isMeasured, rating.isPassed, rating.midiNumber));
            // A section lasts 400 ms: for a note that starts at 2000 ms, section 1 is stamped 2000
            // + 400 + 200 = 2600 ms.
            Assert.Equal(note.StartMs + 400 * rating.indexSection + 200, rating.startTime * 1000, 0.01);
            // A rating ends with its section or with the note, whichever comes first, so the last
            // one of a note may be shorter than 0.4 s.
            Assert.InRange(rating.endTime, rating.startTime, Math.Min(rating.startTime + 0.4, note.EndMs / 1000.0 + 0.2) + 1e-6);
        });
        Assert.Equal(
            Tune.Notes.Select((_, index) => (index, 4u)),
            live.NoteJudgements.Drain().Select(it => (it.indexRefNote, it.level)));
        Assert.Equal(60, live.RawPitches.Drain().First(pitch => pitch.detectedTime > 2.5).midiNumber);
        Assert.InRange(live.Techniques.Drain()[0].detectedTime, 2.05, 2.15);
    }

    [Theory]
    [InlineData(0, -14, 4)]
    [InlineData(200, -14, 1)]
    [InlineData(0, -200, 0)]
    public void APageHasItsStarBeforeItIsTurned(int cents, int gainDb, uint level)
    {
        var voice = new Singer { Cents = cents, GainDb = gainDb, LateMs = 100 }.Sing(Tune);
        var scorer = new Scorer(Tune) { LatencyMs = 100 };
        var from = 0.0;
        foreach (var (index, page) in Tune.Pages.Index())
        {
            // Arguments are evaluated from left to right: the old value of from is passed as the
            // start, then from becomes the new end. Each page thus goes on where the last one
            // stopped, 100 ms before the page ends.
            scorer.Hearing(voice, from, from = (page.EndMs - 100) / 1000.0);
            var star = Assert.Single(scorer.Live.PageJudgements.Drain());
            Assert.Equal((index, level), (star.indexRefNote, star.level));
        }
        // Only level 4 counts as passed. The reported pitch is the sung one, two semitones up for
        // 200 cents, and 0 where nothing was audible.
        Assert.All(scorer.Live.Ratings.Drain(), rating => Assert.Equal(
            (Flag(level == 4), level == 0 ? 0 : Tune.Notes[rating.indexRefNote].Midi + cents / 100),
            (rating.isPassed, rating.midiNumber)));
    }

    [Fact]
    public void RawPitchCarriesTheClockThroughSilenceFromShortlyBeforeTheTitleEndsUntilAfterTheLastNote()
    {
        var scorer = new Scorer(Tune with { TitleEndMs = 10_000 });
        for (var second = 0; second < 100; second++)
            scorer.Hear(new float[Rate], second);
        var times = scorer.Live.RawPitches.Drain().ConvertAll(pitch => pitch.detectedTime);

        Assert.InRange(times[0], 9.3, 9.6);
        Assert.InRange(times[^1], 99.9, 100);
        // A record comes every 40 ms without a gap. Nothing is drained before the end, so the
        // queue has to hold about 2,260 of them.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(0.04, pair.Second - pair.First, 1e-6));
    }

    [Fact]
    public void TheRunningValuesEndOnTheResultAndGoBackWithASeek()
    {
        var voice = (Singer.Skilled with { ScatterCents = 70 }).Sing(Tune);
        var scorer = new Scorer(Tune).Hearing(voice, to: 12);
        var running = () => (scorer.Live.Score, scorer.Live.PitchRating, scorer.Live.TechniqueCount(SingingTechniqueType.FALL));
        var halfway = running();

        var lastUpdate = UpdateTimes.OfScore(Tune)[^1];
        // Goes 50 ms past the last update of the score, since the live score changes only at its
        // update times.
        scorer.Hearing(voice, from: 12, to: (lastUpdate + 50) / 1000);
        Assert.Equal(scorer.Result().totalScore, scorer.Live.Score);

        scorer.Seek(12);
        Assert.Equal(halfway, running());
        // The raw pitches were not drained before, so it is Seek that has to discard the waiting
        // ones.
        Assert.Empty(scorer.Live.RawPitches.Drain());
    }

    [Fact]
    public void ListeningAllocatesNothing()
    {
        var voice = Singer.Skilled.Sing(Tune);
        // A first hearing gets compilation and static set-up out of the way before anything is
        // measured.
        new Scorer(Tune).Hearing(voice);

        // Under a byte a buffer, in the quietest of three hearings: the runtime itself may allocate when it recompiles a
        // method, which a busy machine makes later and more often, while the scorer's own allocations would show in each.
        var fewest = Enumerable.Range(0, 3).Min(_ =>
        {
            var scorer = new Scorer(Tune);
            // Read after the scorer is built, so the buffers it allocates in its constructor do
            // not count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            scorer.Hearing(voice);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        // The 800 is the default buffer size of Hearing and has to change with it.
        Assert.InRange(fewest, 0, voice.Length / 800);
    }
}
