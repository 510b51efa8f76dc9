/*
 * Checks parts of the staff mostly apart from a running song: page layout, the joining of ratings
 * into bars, the spark pool, the key range and the technique counter. PageOf builds a page
 * straight from a melody, without the scoring engine. Only the test of the range and the chapter
 * needs time to pass in a song, so it uses a StaffBench.
 */
using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;
using static TolvSmph.KeyRange;

namespace Cantoria.App.Tests.Karaoke.Staff;

public sealed class StaffPartsTests
{
    [Theory]
    [InlineData(50, 70, 60, 73)]
    [InlineData(60, 70, 30, 78)]
    [InlineData(40, 70, 30, 70)]
    public void APageCentresTheSongsRangeOrElseItsOwn(int low, int high, int onNextPage, int top)
    {
        // The top is 13 above the centre. In the first row the song spans 50 to 70, so 60 + 13 =
        // 73. In the second the song's centre 50 gives 63, which would cut off the 70, so the
        // page's own centre 65 gives 78. In the third the page's own centre 55 gives only 68, so
        // the top rises to the highest note, 70.
        var page = PageOf(TestMelody.Of([(low, 500), (high, 500)], [(onNextPage, 500)]));
        Assert.Equal((top, 2), (page.maxMidiNumber, page.numNotes));
        // Two equal notes share a page 1620 wide, so the second begins at 810. Its pitch 70 is the
        // song's highest in each row.
        Assert.Equal((810, StaffLook.HighOrLow), (page.referenceNote.Bars[1].X, page.referenceNote.Bars[1].Look));
        // The melody has two pages, 0 and 1, so page 2 is refused.
        Assert.False(page.SetPageData(2, page.pageTimeSec));
    }

    [Fact]
    public void RatingsJoinIntoBarsThatBreakAtANewPitchAndSkipSilence()
    {
        using var stage = new Stage();
        var page = PageOf(TestMelody.Of([(60, 500), (62, 2000), (64, 500)], [(65, 500)]));
        (int Note, int Section, int Midi, double End)[] heard =
            [(1, 1, 62, 3.1), (1, 1, 62, 3.3), (1, 2, 0, 3.5), (1, 2, 0, 3.7), (1, 3, 61, 4.1), (2, 0, 64, 5.4), (3, 0, 65, 6.4)];

        page.userNote.Draw([.. heard.Select(it => new Grisk.Skorva.SkorvaStruct.StreamRatingResult400msData
        {
            indexRefNote = it.Note, indexSection = it.Section, midiNumber = it.Midi,
            isMeasured = Flag(it.Midi > 0), endTime = it.End,
        })], latency: 0);

        // The two ratings of section 1 become one bar, the silent section 2 leaves a gap from 3.3
        // to 3.7, and 61 and 64 each begin a bar. The 65 belongs to the next page and adds none.
        Assert.Equal(
            [(62, 2.9, 3.3), (61, 3.7, 4.5), (64, 4.5, 5)],
            page.userNote.Bars.Select(bar => (bar.MidiNumber, bar.Time.start, bar.Time.finish)));
    }

    [Fact]
    public void SparksComeBackToTheirPoolOnceEachHoweverOftenTheyAreUsed()
    {
        using var stage = new Stage();
        var pool = new ObjectPool<Spark>(2, Stage.Spawn(new SceneObject()), () => new Spark(new StaffMaterial()));
        for (var round = 0; round < 3; round++)
        {
            pool.GetObject()!.Fly(Vector2.Zero);
            // The first spark has flown 0.3 s when the second starts, and must be back 0.3 s later
            // while the second still flies. A spark returned twice would make the final count
            // exceed 2.
            Run(stage, 0.3);
            pool.GetObject()!.Fly(Vector2.Zero);
            Assert.Null(pool.GetObject());
            Run(stage, 0.3);
            Assert.True(Assert.Single(pool.Used).IsVisible);
            pool.ClearObjects();
            Assert.Equal(2, pool.GetNumRemainObjects());
        }
    }

    [Fact]
    public void TheRangeTakesTurnsWithTheChapterAndSurvivesAShiftWiderThanItself()
    {
        using var bench = new StaffBench().Start(Singer.Silent, TestMelody.Of([(60, 9000), (62, 9000)]));
        var (range, chapter) = (bench.RunTo(2).Range, bench.Find<Chapter>());
        Assert.Equal((FADE_STATE.DISPLAYING, Chapter.STATE.NOT_DISPLAYED), (range.fadeState, chapter.state));
        bench.RunTo(8);
        Assert.Equal((FADE_STATE.NOT_DISPLAYED, Chapter.STATE.DISPLAYING), (range.fadeState, chapter.state));

        // The range is 2 wide and moves by 7: 60 and 62 become 53 and 55.
        range.ChangeRange(-7);
        range.Display(useFading: true);
        bench.RunTo(9.2, () => Assert.False(range.Owner.IsShown && chapter.Owner.IsShown));
        Assert.Equal((FADE_STATE.DISPLAYING, 53, 55), (range.fadeState, range.minMidiNumber, range.maxMidiNumber));

        range.SetRange(40, 90, newKey: 3);
        // The key shifts 40 to 43, but the top is held at 83 instead of 93.
        Assert.Equal((43, 83), (range.minMidiNumber, range.maxMidiNumber));
        // White keys count 1 from 60 and black keys lie halfway between: 61 is 0.5, 65 is 3 and an
        // octave is 7.
        Assert.Equal([-1.5f, -1, 0.5f, 2, 3, 7], new[] { 58, 59, 61, 64, 65, 72 }.Select(GetPianoKeyOffsetFromCenterDo));
    }

    [Fact]
    public void TheCounterShowsAtMost99AndIgnoresUnknownTechniques()
    {
        var counter = new SingingTechniqueCounter();
        counter.SetCount(SingingTechniqueType.FALL, 119);
        counter.Increase(SingingTechniqueType.FALL);
        counter.Increase((SingingTechniqueType)(-1));
        // The count goes on to 120; only its label stops at 99.
        Assert.Equal(120u, counter.GetCount(SingingTechniqueType.FALL));
        Assert.Equal([0u, 0, 0, 99], counter.countsText.Select(label => label.Count));
    }

    static void Run(Stage stage, double seconds) => new HeadlessHost(stage).Run(seconds);

    static ScoringPage PageOf(Melody melody)
    {
        var reference = new StaffReference();
        melody.CopyTo(ref reference.Data);
        var page = new ScoringPage(reference);
        Assert.True(page.SetPageData(0, null));
        return page;
    }
}
