/*
 * Plays songs through the app and checks what the on-screen controls do to them and when those
 * controls are in reach. A test builds a Journey for a new member, opens a song, moves it on with
 * Run, Step or PlayUntil, and presses controls by their visible labels. The outcome is then read
 * from the session, the sound card or the stage. The calls chain on one app whose song keeps
 * moving, so their order and the seconds between them are part of what is tested.
 */
using Cantoria.Media;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Karaoke;

public sealed class ControlPanelTests
{
    /// <summary>
    /// The long ending keeps the song going while the tests linger: the panel test still expects
    /// State.Playing after about 14 seconds (2.5 + 1 + 0.5 + 3 + 2 + 3 + 2).
    /// </summary>
    static readonly TestSong Song = new() { OutroMs = 16_000 };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeyPauseRestartAndStopActOnWhatIsHeard(bool isTelop)
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(isTelop: isTelop).PlayUntil(300);
        Assert.True(app.Host.KeepsScreenAwake);
        Assert.False(app.Session.PreparePlayback(restart: false));

        // Nine presses are made but ♯7 is expected, so the two extra ones must be ignored at the
        // upper limit.
        for (var clicks = 0; clicks < 9; clicks++)
            app.TapPanel("キーを上げる");
        app.WaitFor("♯7").Run(0.5);
        // Seven semitones up multiply a frequency by 2^(7/12), about 1.4983. The recorded sound is
        // checked rather than the label, to within 3 hundredths of a semitone.
        var (cents, amplitude) = app.SoundCard.Record(() => app.Run(0.5)).Channel(0).PartialNear(Song.BackingHz * 1.4983);
        Assert.InRange(cents, -3, 3);
        Assert.InRange(amplitude, 0.1, 0.3);

        var pausedAt = app.Tap("一時停止").Run(0.5).SongTimeMs;
        // The tuple is evaluated from left to right, so the second has passed before the peak is
        // read: the song stood still and nothing was heard.
        Assert.Equal((pausedAt, 0), (app.Run(1).SongTimeMs, Math.Round(app.SoundCard.Peak, 3)));
        // One second passes after resuming; the lower bound of 300 leaves up to 0.7 s for the
        // sound to start again.
        Assert.InRange(app.Tap("再生").Run(1).SongTimeMs - pausedAt, 300, 1100);

        // Preparing is awaited first, because waiting for Playing alone could be met by the
        // playback that is about to be replaced.
        app.Tap("最初から").WaitForSession(State.Preparing).WaitForSession(State.Playing);
        Assert.Equal(0, app.SongTimeMs);
        // The chosen key must outlive the restart, so ♯7 is looked for again before Escape ends
        // the song.
        app.PlayUntil(300).WaitFor("♯7").Press(Key.Escape).WaitUntil(() => app.Session.IsStopped);
        Assert.Equal((false, false, false), (app.Session.HasError, app.SoundCard.IsCapturing, app.Host.KeepsScreenAwake));
        app.Session.Shutdown();
        app.WaitForHome();
    }

    [Fact]
    public void AClickOrADragOnTheBarSeeksAndKeepsAPause()
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong().PlayUntil(300);
        // The tap lands in the middle of the bar, hence half the duration; the 700 ms of slack
        // cover the 0.6 s played since.
        app.TapPanel("再生位置").Run(0.6);
        Assert.InRange(app.SongTimeMs, Song.DurationMs / 2f, Song.DurationMs / 2f + 700);

        var bar = app.Tap("一時停止").Stage.Root.Descendants().Single(each => each.Name == "再生位置");
        // Dragging left from the middle by a quarter of the width ends at 1/2 - 1/4 = 1/4 of the
        // song. The song is paused, so the second that follows must not move it.
        app.Host.Drag(bar.ScreenCenter, bar.ScreenCenter - new Vector2(bar.ScreenBounds.Width / 4, 0));

        Assert.Equal(Song.DurationMs / 4f, app.Run(1).SongTimeMs, 300f);
        Assert.True(app.CanTap("再生"));
    }

    [Fact]
    public void ThePanelComesWithTheMouseAndGoesWhenLeftAlone()
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(isTelop: true).PlayUntil(2500);
        Assert.False(app.CanTap("終了"));

        app.Stage.Input.PointerMove(new Vector2(600, 400));
        Assert.True(app.Run(1).CanTap("終了"));
        // With the panel showing, a click on the bare stage sends it away within half a second.
        app.Host.Click(new Vector2(600, 400));
        Assert.False(app.Run(0.5).CanTap("終了"));

        Assert.True(app.TapPanel("キーを下げる").Run(3).CanTap("終了"), "It stays under a resting pointer.");
        // Escape has to close only the open volume card; if it reached the song, the state would
        // no longer be Playing.
        app.Tap("音量").Press(Key.Escape).Run(2);
        Assert.Equal(State.Playing, app.Session.state);

        app.Stage.Input.PointerLeave();
        Assert.True(app.Resize(540, 960).Run(3).CanTap("終了"), "It is fixed in a tall window.");
        app.Tap("お気に入りに登録").WaitFor("お気に入りに登録しました").Press(Key.Escape).Run(2);
        Assert.Equal(State.Playing, app.Session.state);

        // Minimising must pause the song, and restoring must not resume it: two readings a second
        // apart are equal and the play button is offered.
        var pausedAt = app.Minimise().Restore().Run(0.5).SongTimeMs;
        Assert.Equal(pausedAt, app.Run(1).SongTimeMs);
        Assert.True(app.CanTap("再生"));
    }

    [Fact]
    public void InATallContestThePanelGoesAwayFromTheFiguresEvenUnderThePointerThatPressedSing()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        var foot = app.Resize(540, 960).Stage.Root.ScreenBounds;
        // The pointer is put near the bottom edge before the song opens, so it already rests there
        // when the panel appears. Merely resting must not hold the panel, whereas pressing one of
        // its buttons does.
        app.Stage.Input.PointerMove(new Vector2(foot.MidX, foot.Bottom - 60));
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune).WaitFor("挑戦中");
        Assert.False(app.Run(3).CanTap("終了"), "It stays over the figures.");
        Assert.True(app.TapPanel("キーを下げる").Run(3).CanTap("終了"), "It stays under a pointer that uses it.");
    }

    [Fact]
    public void TheKeyIsCalledTheOriginalOneOnlyWhileItIs()
    {
        // The original key is set one step above the one the song starts in, so the label may
        // appear only after one press upwards.
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(isTelop: true, adjust: session => session.SetOriginalKey(1));

        Assert.False(app.PlayUntil(500).Sees("原曲キー"));
        Assert.True(app.TapPanel("キーを上げる").Sees("原曲キー"));
    }

    [Fact]
    public void TheSingerIsToldWhyTheyDoNotHearThemselves()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        // On a speaker the missing earphones are the reason given. Once they are wired, the
        // microphone volume becomes the reason, and raising that clears the message.
        app.SoundCard.Route = AudioRoute.Speaker;
        app.OpenSong(isTelop: true).WaitFor("イヤホンをつなぐと", seconds: 10).SoundCard.Route = AudioRoute.Wired;

        app.WaitFor("マイクの音量を上げると", seconds: 1).TapPanel("音量").Slide("マイク音量", 0.5f).WaitUntilGone("マイクの音量を上げると", seconds: 1);
    }

    [Fact]
    public void TheSoundCardLeavesTheStaffInSight()
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(KaraokeMode.Scoring, isTelop: true).PlayUntil(100);

        // Both rectangles are in screen coordinates, so they can be compared although the card and
        // the staff belong to different controls.
        var card = app.TapPanel("音量").Step(2).Session.uiController.soundCard.ScreenBounds;

        Assert.False(card.IntersectsWith(app.Find<ScoringController>().Owner.ScreenBounds));
    }

    [Fact]
    public void ALiveScoredSongCanChangeKeyButNeitherPauseNorSeek()
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(KaraokeMode.Scoring).PlayUntil(100);

        app.TapPanel("キーを下げる").WaitFor("♭1");

        Assert.Equal((false, false), (app.CanTap("一時停止"), app.CanTap("再生位置")));
    }
}
