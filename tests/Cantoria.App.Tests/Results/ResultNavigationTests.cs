/*
 * Follows a result screen through time: which music it picks, when its pages turn, and what makes
 * it end. Each test shows a record on the bench, sets options on Navigation where needed, and then
 * steps the app by seconds or taps. Left alone, the screen ends with its music; once touched, it
 * waits for the finish button. Further tests cover portrait layout, replays, online rooms and the
 * questions asked about recordings.
 */
using Grisk.Fonix;
using TolvSmph.ServerApi;
using static Cantoria.App.Tests.Results.ResultBench;

namespace Cantoria.App.Tests.Results;

public sealed class ResultNavigationTests : IDisposable
{
    readonly ResultBench bench = new();

    Journey App => bench.App;

    GriskFonixSource.Status Music => bench.Navigation.fonixSource.status;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void TheTotalPicksTheMusic()
    {
        (int, int)[] bands = [(79_999, 1001), (80_000, 1003), (90_000, 1005), (94_999, 1005), (95_000, 1007)];
        // Totals on both sides of each limit are tried: 79999 still gets cue 1001 while 80000 gets
        // 1003. The looping part is always the cue after the starting one.
        foreach (var (total, cue) in bands)
        {
            bench.Show(Record(total));
            Assert.Equal((cue, cue + 1), (bench.Navigation.bgmCueIdStart, bench.Navigation.bgmCueIdLoop));
        }
    }

    [Fact]
    public void LeftAloneItRevealsBothPagesInOrderAndEndsWithTheMusic()
    {
        bench.Show(Record());
        // Held as Enum, the states of both pages fit in one list, and equal numbers from different
        // pages still count as different steps.
        List<Enum> steps = [];
        for (var frame = 0; frame < 28 * 60; frame++)
        {
            var isFirst = bench.Navigation.state == Navigation.State.Page1;
            // The page must turn 21 seconds in, at 60 frames a second. Within two frames of that
            // moment either page is accepted.
            Assert.True(isFirst == frame < 21 * 60 || Math.Abs(frame - 21 * 60) < 3);
            steps.Add(isFirst ? bench.Page1.state : bench.Page2.state);
            App.Step();
        }
        // Distinct keeps the order of first appearance, so a step that is left out or comes too
        // early breaks the comparison.
        Assert.Equal(
            [.. Enum.GetValues<ScorePage1.State>()[..8].Cast<Enum>(), .. Enum.GetValues<ScorePage2.State>()[..11].Cast<Enum>()],
            steps.Distinct());
        Assert.True(App.CanTap("終了") && !App.Sees("アドバイス") && !bench.IsFinished);

        App.WaitUntil(() => bench.IsFinished, "the end of the music", 20);
        Assert.NotEqual(GriskFonixSource.Status.Playing, Music);
    }

    [Fact]
    public void AfterAPageIsTurnedByHandTheMusicLoopsUntilTheFinishButton()
    {
        bench.Show(Record()).Tap("スキップ");
        Assert.Equal((91.234, Navigation.State.Page1), (App.ShownTotal, bench.Navigation.state));
        App.Tap("くわしく見る").Run(1.1).Tap("総合得点へ").WaitUntilGone("テクニック").Run(45);
        Assert.Equal((false, GriskFonixSource.Status.Playing), (bench.IsFinished, Music));
        Assert.False(RedrawsAtRest());

        // Escape acts as the finish button here. The screen ends only after a delay of about a
        // second, so it must still be open at 0.9 seconds and gone at 1.1.
        App.Press(Key.Escape).Run(0.9);
        Assert.False(bench.IsFinished);
        App.Run(0.2);
        Assert.True(bench.IsFinished);
    }

    // Sharing is a touch too: whether before or after the page is turned by hand, only the finish button ends the screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterASharedPictureTheResultStaysUntilTheFinishButton(bool turnsFirst)
    {
        bench.Show(Record()).Run(2);
        if (turnsFirst)
            App.Tap("くわしく見る");
        // The 70 seconds are far longer than an untouched result lasts, so a screen still
        // following its own timetable would have ended.
        App.Tap("シェア").WaitFor("画像を保存").Tap("閉じる").Run(70);
        Assert.Equal((turnsFirst ? Navigation.State.Page2 : Navigation.State.Page1, false),
            (bench.Navigation.state, bench.IsFinished));

        App.Tap("終了").Run(1.1);
        Assert.True(bench.IsFinished);
    }

    [Fact]
    public void InPortraitTheSecondPageJoinsTheFirstAndTurningTheWindowKeepsIt()
    {
        App.Resize(540, 960);
        bench.Show(Record()).Run(9.8);
        Assert.False(App.Sees("テクニック") || App.CanTap("シェア"));
        App.Run(7);
        Assert.True(App.Sees("アドバイス") && App.Sees("ひし形") && App.CanTap("終了"));
        Assert.False(App.Sees("くわしく見る"));

        // In landscape the pages no longer share the screen. The second one stays, so the advice
        // disappears and the button back to the total is there to tap.
        App.Resize(1280, 720);
        Assert.False(App.Sees("アドバイス"));
        App.Tap("総合得点へ").WaitUntilGone("テクニック").WaitUntil(() => App.CanTap("くわしく見る"));
    }

    [Fact]
    public void AReplayReturnsToTheSecondPageAndARoomStaysOnTheFirstBothInSilence()
    {
        // A replay stands on its second page from the first frame, and its music is still only
        // prepared a second later.
        bench.Show(Record(), navigation => navigation.isReplay = navigation.isRecording = true);
        Assert.True(App.CanTap("録り直す") && App.Sees("ひし形") && !App.Sees("アドバイス"));
        App.Run(1);
        Assert.Equal(GriskFonixSource.Status.Prep, Music);

        // The 22 seconds reach past the moment when an ordinary result turns its page.
        bench.Show(Record(), navigation => navigation.isOnlineMode = true, userName: "はなこ").Run(22);
        Assert.Equal((Navigation.State.Page1, GriskFonixSource.Status.Stop, false),
            (bench.Navigation.state, Music, bench.IsFinished));
        Assert.True(App.Sees("はなこ") && !App.Sees("録り直す"));
    }

    /// <summary>
    /// The message follows what the save event returns, not the clock: even when the time cannot be
    /// asked for, the event is called once with a usable date.
    /// </summary>
    [Theory]
    [InlineData("answers", true, "保存しました")]
    [InlineData("fails", false, "保存に失敗しました")]
    [InlineData("cannot be asked", true, "保存しました")]
    public void FinishingARecordingAsksToSaveItWhateverTheClockServiceDoes(string service, bool saves, string told)
    {
        List<ulong> savedAt = [];
        bench.Show(Record(), navigation =>
        {
            navigation.isRecording = navigation.IsSaveingRecordData = true;
            navigation.recordSaveEvent = time =>
            {
                savedAt.Add(time);
                return saves;
            };
        }).Tap("スキップ");
        if (service == "fails")
            App.Service.Faults.Fail("GetServerTime");
        else if (service == "cannot be asked")
            ApiCommon.FinalizeApi();

        App.Tap("終了").WaitFor("保存しますか？\n（0／20）").Tap("はい").WaitFor(told).Tap("閉じる").WaitUntil(() => bench.IsFinished);
        // The time is written as digits from the year down to the second, so dividing by a million
        // drops the time of day and leaves 20260515.
        Assert.Equal(20260515ul, Assert.Single(savedAt) / 1_000_000);
    }

    [Fact]
    public void RecordingAgainNeedsAYesAndReplayingDoesNot()
    {
        var calls = "";
        bench.Show(Record(), navigation =>
        {
            navigation.isRecording = true;
            // Adding to the text and comparing it with an empty one logs the call and returns true
            // in a single expression.
            navigation.recordRetryEvent = () => (calls += "retry ") != "";
            navigation.recordReplayEvent = () => (calls += "replay ") != "";
        });
        App.Tap("スキップ").Tap("録り直す").Tap("いいえ").Tap("再生").Tap("録り直す").Tap("はい");
        Assert.Equal("replay retry ", calls);
    }

    /// <summary>
    /// Drawing first settles any redraw still due, so a request found after five seconds comes from
    /// something still moving on an idle screen.
    /// </summary>
    bool RedrawsAtRest()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(16, 16));
        App.Stage.Draw(surface.Canvas);
        return App.Step(5).Stage.NeedsRedraw;
    }
}
