/*
 * Plays short songs through a StaffBench and checks what the scoring staff shows or returns at
 * chosen moments: bars, sparks, page fades, stars, technique counts, chapters and gaps. A test
 * typically calls Start, which loads the melody and begins scoring, then moves time on with RunTo,
 * SeekTo or Play and reads the page and the counters. The displayed page changes as the song goes
 * on, so Page is read after the run it belongs to. One test ties two benches together through a
 * SimulatedRoom, with one as the singer and one as the listener.
 */
using Cantoria.App.Tests.OnlineTransport;
using Cantoria.Scoring;
using Grisk.Skorva;
using SkiaSharp;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.App.Tests.Karaoke.Staff;

public sealed class LiveStaffTests
{
    /// <summary>
    /// GetValues sorts by unsigned value and the range drops the last one, so counts are compared
    /// only for the values before it.
    /// </summary>
    static readonly SingingTechniqueType[] TechniqueTypes = Enum.GetValues<SingingTechniqueType>()[..^1];

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(3)]
    public void SungBarsAndSparksFollowTheVoiceUnderTheCursor(int semitonesOff)
    {
        using var bench = new StaffBench().Start(Singer.InTune with { Transpose = semitonesOff });
        Assert.False(bench.RunTo(1.4).Staff.IsVisible);
        var page = bench.RunTo(4.6).Page;

        Assert.Equal(page.XOf(bench.Time), bench.Find<Cursor>().PagePosition, tolerance: 1);
        Assert.InRange(page.userNote.Bars[^1].Time.finish, bench.Time - 0.25, bench.Time);
        // Each note is sampled 0.2 s after its start, clear of the edge where the pitch changes.
        // Dividing by 1000.0 keeps the fraction that integer division would lose.
        Assert.All(TestMelody.Tune.Notes[..5], note =>
            Assert.Equal(note.Midi + semitonesOff, page.userNote.GetMidiNumberByTimeSec(note.StartMs / 1000.0 + 0.2)));
        // Only a shift of 0 expects Success. Shifts of -2 and 3 both expect Miss, though their
        // bars still stand at the pitch that was sung.
        Assert.All(page.userNote.Bars, bar => Assert.Equal(semitonesOff == 0 ? StaffLook.Success : StaffLook.Miss, bar.Look));
        Assert.InRange(page.userRawPitch.Sparks.Count, 5, 10);
        // The newest spark follows the sung pitch and not the reference: a shift of 3 expects it
        // at YOf(70) - 8.
        Assert.Equal(page.YOf(67 + semitonesOff) - 8, page.userRawPitch.Sparks[^1].Y);
    }

    [Fact]
    public void PagesCrossFadeWithoutOverlappingAndTheNoteUnderTheCursorCanBeSeen()
    {
        using var bench = new StaffBench().Start(Singer.Silent);
        var (staff, pages) = (bench.Staff, new SortedSet<int>());
        bench.RunTo(1.6).RunTo(24, () =>
        {
            pages.Add(staff.numCurrentPage);
            // The smaller of the two opacities must be 0, within 0.01, at points 60 apart across
            // the page, so where one page shows the other has to be transparent.
            for (var x = 0; x <= 1620; x += 60)
                Assert.Equal(0, Math.Min(staff.displayPage.Material.AlphaAt(x), staff.subPage.Material.AlphaAt(x)), 0.01);
            if (bench.Page.displayTimeSec.Contains(bench.Time))
                Assert.InRange(bench.Page.Material.AlphaAt(bench.Page.XOf(bench.Time)), 0.5, 1);
        });

        // The set sorts and drops repeats, so this proves that pages 0 to 3 were displayed and no
        // others, but not in which order.
        Assert.Equal([0, 1, 2, 3], pages);
        Assert.Equal((0, 0), (bench.Page.Material.AlphaAt(1600), bench.Page.userNote.Bars.Count));
    }

    [Fact]
    public void AContestCountsStarsPageByPageAndTechniquesBehindHiddenLabels()
    {
        using var bench = new StaffBench();
        bench.Staff.SetIsVantleMode(true);
        var stars = bench.Screen.One<PageStarCounter>();

        bench.Start(Singer.Skilled).RunTo(6.05);
        // The star of the first page is already counted here, while the count taken on a page
        // update is still 0. By 24 s that second count has reached 4, one for each of the tune's
        // pages.
        Assert.Equal((1u, 0u), (stars.GetCount(StarType.RAINBOW), stars.GetCountOnUpdatePage(StarType.RAINBOW)));
        Assert.Contains(bench.Find<PageJudge>().Icons, icon => icon is { IsVisible: true, Type: StarType.RAINBOW });
        bench.RunTo(24);

        Assert.Equal(4u, stars.GetCountOnUpdatePage(StarType.RAINBOW));
        // The counter is compared with the engine's own count, so a technique that is missed or
        // counted twice on the way to the staff shows up here.
        Assert.All(TechniqueTypes, type =>
            Assert.Equal(Plugin.GetIntermediateTechniqueCount(type), (int)bench.Techniques.GetCount(type)));
        Assert.False(bench.Techniques.Owner.IsShown || bench.Range.Owner.IsShown || bench.Find<Chapter>().Owner.IsShown);

        var result = new SkorvaStruct.ScoreResultData();
        bench.Staff.StopScoring();
        Assert.True(bench.Staff.GetScoreResult(ref result));
        Assert.Equal((1, 1f), (result.chapterData.numMeloAreas, result.chapterData.meloRelativeEndTimes[0]));
        Assert.InRange(result.chapterData.chorusRelativeStartTimes[0], 0.75, 0.85);
        // After a stop, StartScoring alone is refused. StaffBench.Start succeeds on a used staff
        // because it sets the reference and prepares again first.
        Assert.False(bench.Staff.StartScoring());
    }

    [Fact]
    public void SingingAndDrawingAllocateNothing()
    {
        using var bench = new StaffBench();
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var canvas = surface.Canvas;
        bench.Stage.Resize(320, 180);

        // The first song fills the caches, and a collection that another test causes may empty them again.
        Assert.Contains(0, Enumerable.Range(0, 5).Select(_ => Sing()));

        long Sing()
        {
            bench.Staff.StopScoring();
            bench.Start(Singer.Skilled).RunTo(1);
            // The first second is played before the reading, so what Start allocates, such as the
            // reference bytes and the song's buffer, stays out of the result. The counter covers
            // this thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            while (bench.Time < 14 && bench.Play())
            {
                bench.Stage.Step();
                bench.Stage.Draw(canvas);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void ASecondBetweenMovieAndScoringIsAGapExceptInAReplayOrAPause()
    {
        using var bench = new StaffBench().Start(Singer.InTune).RunTo(3);
        Assert.True(bench.Staff.UpdateDrawing(3.3));
        // Scoring stands at about 3 s, so a movie time 0.3 s ahead passes and one 1.2 s ahead is a
        // gap.
        Assert.False(bench.Staff.UpdateDrawing(4.2));
        bench.Staff.Pause(true);
        Assert.True(bench.Staff.UpdateDrawing(4.2));
        // The pause ends before the replay begins, so that the last check rests on the replay
        // alone.
        bench.Staff.Pause(false);
        bench.Staff.SetIsReplaying(true);
        Assert.True(bench.Staff.UpdateDrawing(4.2));
    }

    [Fact]
    public void SeekingFindsPageAndChapterInBothDirectionsAndPastTheEnd()
    {
        // Areas of 0.8 s run from 2 s to 21.2 s. The time 19.0 falls in area 21, as (19000 - 2000)
        // / 800 = 21.25; 8 falls in area 7 and 3 in area 1. The expected chapters 6, 2 and 1 are
        // what groups of four areas give.
        SongSpan[] areas = [.. Enumerable.Range(0, 24).Select(i => new SongSpan(2000 + i * 800, 2800 + i * 800))];
        using var bench = new StaffBench().Start(Singer.InTune, TestMelody.Tune with { Areas = areas });
        bench.Staff.SetIsReplaying(true);

        // The first seek jumps forward from the start and the next two go back.
        foreach (var (time, page, chapter) in new[] { (19.0, 3, 6), (8, 1, 2), (3, 0, 1) })
        {
            bench.SeekTo(time);
            bench.RunTo(time + 0.1);
            Assert.Equal((page, chapter), (bench.Staff.numCurrentPage, bench.Find<Chapter>().Number));
            // The page must be fully opaque near its right end 0.1 s after the seek, so a fade
            // still running there would fail.
            Assert.Equal(1, bench.Page.Material.AlphaAt(1500));
        }
        bench.SeekTo(26);
        Assert.Empty(bench.RunTo(26.5).Page.referenceNote.Bars);
    }

    [Fact]
    public void WithoutAReferenceNothingIsDrawnAndNothingFails()
    {
        // No song is opened here, so the bench's Time and Play cannot be used and the times are
        // passed in directly.
        using var bench = new StaffBench();
        bench.Staff.SetReferenceData([1, 2, 3], 3);
        bench.Staff.PrepareForScoring(key: 0);
        bench.Staff.StartScoring();
        bench.Staff.Seek(4);

        Assert.True(bench.Staff.UpdateDrawing(4));
        Assert.Equal((0, 3), (bench.Staff.ScoringStartTimeSec, bench.Staff.ScoringFinishTimeSec));
        Assert.Empty(bench.Page.referenceNote.Bars);
    }

    [Fact]
    public void AListenerSeesTheSingersBarsAndCountsAndIgnoresNotesThatDoNotExist()
    {
        using var room = SimulatedRoom.Of(2);
        var (first, second) = (room.Members[0], room.Members[1]);
        first.Sing("1");
        using var singer = new StaffBench(first.Stage);
        using var listener = new StaffBench(second.Stage);
        // The modes are set before either song starts, so both staffs take their roles from the
        // first frame.
        singer.Staff.onlineKaraokeMode = KaraokeManager.OnlineKaraokeMode.Singer;
        listener.Staff.onlineKaraokeMode = KaraokeManager.OnlineKaraokeMode.Listener;
        singer.Start(Singer.Skilled);
        listener.Start(Singer.Silent);

        // The singer plays three frames a step and the listener joins at step 10, about 30 frames
        // behind, which gives the singer's data time to cross the room. The loop ends when the
        // listener reaches 6 s; the singer has stopped there earlier.
        for (var step = 0; listener.Time < 6; step++)
        {
            var noSuchNote = step % 2 == 0 ? -1 : 99_999;
            // The note is marked as existing and measured, so only its index, below or far beyond
            // the song's notes, is a reason to ignore it.
            first.Scoring.SetUserNote(new() { dataExsits = 1, isMeasured = 1, indexRefNote = noSuchNote, endTime = singer.Time });
            if (singer.Time < 6)
                singer.Play(frames: 3);
            room.Run(SimulatedRoom.FrameSeconds);
            if (step >= 10)
                listener.Play(frames: 3);
        }

        Assert.NotEmpty(singer.Page.userNote.Bars);
        Assert.Equal(BarsOf(singer), BarsOf(listener));
        Assert.NotEmpty(listener.Page.technique.Icons);
        Assert.Equal(TechniqueTypes.Select(singer.Techniques.GetCount), TechniqueTypes.Select(listener.Techniques.GetCount));

        // Bars are compared by pitch and start only, so a difference in where they finish does not
        // fail the test.
        static IEnumerable<(int, double)> BarsOf(StaffBench bench) =>
            bench.Page.userNote.Bars.Select(bar => (bar.MidiNumber, bar.Time.start));
    }
}
