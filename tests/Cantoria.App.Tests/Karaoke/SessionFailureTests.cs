/*
 * Breaks the steps a session depends on, such as address, captions, stream and microphone, and
 * checks which message appears, which state follows and whether the next song plays. Faults are
 * mostly set by request name before the song opens; stalled requests hang, failed ones return an
 * error. Answering a dialog either ends the session or starts it over, often in standard quality.
 * Sessions in a room have nobody to ask, so they retry or stop without a dialog.
 */
using Grisk.Fonix;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Karaoke;

public sealed class SessionFailureTests
{
    static readonly TestSong Song = new() { IntroMs = 9000, OutroMs = 3000 };

    [Fact]
    public void AnAddressThatCannotBeHadEndsTheSessionWithItsCode()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Fail("GetMusicStreamingURL");

        app.OpenSong().WaitFor("楽曲の取得に失敗したため、\n再生を開始できませんでした\n(");
        // The session stays in Preparing, not stopped, while the message is open; only closing it
        // ends the session, with the error kept.
        Assert.Equal((State.Preparing, false), (app.Session.state, app.Session.IsStopped));

        Assert.True(app.Tap("閉じる").Session is { IsStopped: true, HasError: true });
    }

    /// <summary>
    /// The two requests belong to different stages of the preparation, and Escape has to work in
    /// both.
    /// </summary>
    [Theory]
    [InlineData("GetMusicStreamingURL")]
    [InlineData("captions.json")]
    public void EscapeCallsOffAPreparationAndTheNextSongPlays(string stalled)
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Stall(stalled);

        app.OpenSong(KaraokeMode.Scoring).Run(1).Press(Key.Escape).Step(2);

        // Calling off is not a failure: the session is stopped but carries no error, and must be
        // fit to open another song.
        Assert.True(app.Session is { IsStopped: true, HasError: false });
        app.Service.Faults.Clear();
        app.OpenSong().PlayUntil(100);
    }

    [Fact]
    public void ThePreparingSliderStandsStillUntilTheSongsLengthIsKnown()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Stall("high.m3u8");

        app.OpenSong().Run(3);
        // With the playlist held back the length is unknown, so after three seconds the slider
        // must still be at 0 rather than show made-up progress.
        Assert.Equal((State.Preparing, 0), (app.Session.state, app.Session.preparingSliderBase.preparingSlider.Value));
    }

    [Fact]
    public void ASlowPreparationOffersStandardQuality()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Stall("high.m3u8");

        app.OpenSong().Run(9);
        // Nine seconds are not yet slow enough to be asked; the offer has to come some time after
        // that.
        Assert.False(app.CanTap("はい"));
        app.WaitFor("画質設定を標準画質に変更して再生します").Tap("はい").PlayUntil(100);

        Assert.Equal(1, app.Service.Faults.CountOf("low.m3u8"));
        app.Restart().WaitForHome();
        // The switch to standard quality is a saved setting, so it must still be in force after a
        // restart.
        Assert.Equal(SystemData.VideoQualityLow, SystemData.SystemSaveData.VideoQuality);
    }

    [Fact]
    public void AStreamThatRunsDryUnderAScoredSongOffersStandardQuality()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        // Holding back one later piece of sound lets the song begin normally and run dry only
        // further on.
        app.Service.Faults.Stall("sound/2.ts");

        // During a stall frames do not wait for the decoders, so the preparation would seem slow enough for a warning.
        app.Meanwhile = _ => SpinWait.SpinUntil(
            () => app.Session.state != State.Preparing || !Grisk.CurrentSong.IsWaitingForData, millisecondsTimeout: 100);
        app.OpenSong(KaraokeMode.Scoring).WaitUntil(() => app.Service.Faults.CountOf("sound/2.ts") > 0);
        var player = app.Session.videoController.player;
        // Buffering goes on in real time, so the test waits until more than 7 seconds are in store
        // before it lets the song play towards the gap.
        Assert.True(SpinWait.SpinUntil(() => player.GetBufferingMs() > 7000, TimeSpan.FromMinutes(2)));

        app.WaitFor("通信速度が遅いため\nカラオケの再生に失敗しました", seconds: 600);
        app.Service.Faults.Clear();
        app.Tap("はい").PlayUntil(100);

        Assert.Equal(SystemData.VideoQualityLow, app.Session.GetVideoQuality());
    }

    [Theory]
    [InlineData(false, "ストリーミング再生に失敗したため", "いいえ")]
    [InlineData(true, "この楽曲は背景映像なしでは", "閉じる")]
    public void ASongThatCannotBePreparedIsJudgedByItself(bool isTelop, string message, string wayOut)
    {
        // The song before leaves the statistics of a line that delivered nothing, as every telop does.
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(isTelop: true).PlayUntil(100).Press(Key.Escape);
        app.WaitForSession(State.Stop).Service.Faults.Fail("captions.json", 404);

        app.OpenSong(KaraokeMode.Scoring, isTelop: isTelop).WaitFor(message).Tap(wayOut).WaitForSession(State.Error);
    }

    [Fact]
    public void AScoredSongWithoutAMicrophoneSaysSoAndPlaysOnceThereIsOne()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.SoundCard.HasMicrophone = false;
        // An unscored song has to play without a microphone; only the scored one that follows is
        // refused.
        app.OpenSong(isTelop: true).PlayUntil(100).Press(Key.Escape).WaitForSession(State.Stop);

        app.OpenSong(KaraokeMode.Scoring, isTelop: true).WaitFor("マイクが見つからないため");
        app.SoundCard.HasMicrophone = true;
        app.Tap("はい").PlayUntil(100);
    }

    /// <summary>
    /// A microphone stuck from the start has delivered nothing, so its device setting is blamed and
    /// the next try asks for 44,100 Hz. One that sticks at 7000 ms had worked until then, so it
    /// counts as lost synchronisation and no rate is asked for.
    /// </summary>
    [Theory]
    [InlineData(0, "マイクデバイス設定を変更することで", 44_100)]
    [InlineData(7000, "マイクの同期に失敗したため", null)]
    public void AGapIsBlamedOnTheMicrophoneOnlyIfThatDeliveredNextToNothing(int stuckFromMs, string message, int? nextRate)
    {
        using var app = Journey.AsNewMember("たろう", Song).OpenSong(KaraokeMode.Scoring, isTelop: true).PlayUntil(stuckFromMs);
        app.SoundCard.IsMicrophoneStuck = true;

        // The microphone has to work again before the retry is accepted, or the new session would
        // meet the same gap.
        app.WaitFor(message).SoundCard.IsMicrophoneStuck = false;

        Assert.Equal(nextRate, app.Tap("はい").PlayUntil(100).SoundCard.RequestedRate);
    }

    /// <summary>
    /// With the scored part ending at 50 s, an error at 50.1 s is forgiven and one at 30 s is not.
    /// At 58.1 of 60 s it is forgiven although scoring would end only at 62 s, so nearness to the
    /// end counts as well. A duration of 0 must not pass for being near the end.
    /// </summary>
    [Theory]
    [InlineData(30_000, 60_000, 50, false)]
    [InlineData(50_100, 60_000, 50, true)]
    [InlineData(58_100, 60_000, 62, true)]
    [InlineData(100, 0, 50, false)]
    public void AnErrorIsForgivenOnlyAfterTheScoredPart(float timeMs, float durationMs, double finishSec, bool isForgiven) =>
        Assert.Equal(isForgiven, IsPastScoredPart(timeMs, durationMs, finishSec));

    [Fact]
    public void ASlowPreparationInARoomStartsOverOnceInStandardQualityWithoutAsking()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.Service.Faults.Stall("captions.json");

        app.OpenSong(isTelop: true, adjust: session => session.SetOnlineKaraokeMode(OnlineKaraokeMode.Singer));
        // The second address request marks the new start. Another 11 seconds follow to show that a
        // third is not made, although the captions are still stalled.
        app.WaitUntil(() => app.Service.Faults.CountOf("GetMusicStreamingURL") == 2, seconds: 11).Run(11);

        Assert.Equal((2, false), (app.Service.Faults.CountOf("GetMusicStreamingURL"), app.CanTap("はい")));
        Assert.Equal(SystemData.VideoQualityLow, app.Session.GetVideoQuality());
    }

    [Fact]
    public void ASongThatBeginsInTheBackgroundDoesNotTakeOverTheLoopbackOfAReplay()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        // The opposite mode is set beforehand, so the last check passes only if the song applied
        // its own mode, even though it began while minimised.
        Mic.LoopbackMode = Mic.LoopbackModeType.AlwaysEnabled;

        app.OpenSong(isTelop: true).Minimise().WaitForSession(State.Playing).Restore();

        Assert.Equal(Mic.LoopbackModeType.EnabledUsingEarphone, Mic.LoopbackMode);
    }

    [Fact]
    public void ARoomsSongWaitsForItsStartAndFailsWithoutADialog()
    {
        using var app = Journey.AsNewMember("たろう", Song);
        app.OpenSong(adjust: session => session.SetOnlineKaraokeMode(OnlineKaraokeMode.Listener));
        // Starting is refused while the song is still being prepared. Once Ready, the session
        // waits there until it is told to start.
        Assert.False(app.Session.StartPlayback());
        Assert.Equal(State.Ready, app.WaitForSession(State.Ready).Run(1).Session.state);

        Assert.True(app.Session.StartPlayback());
        app.PlayUntil(500);
        // A listener sends no voice and hears no local playback, so the microphone stays closed
        // and the sound card silent.
        Assert.Equal((false, 0), (app.SoundCard.IsCapturing, app.SoundCard.Peak));

        app.Service.Faults.Fail("GetMusicStreamingURL");
        app.Session.Restart();
        app.WaitForSession(State.Stop);
        // In a room the failure goes straight to Stop and is left in errorType, with no dialog to
        // close.
        Assert.Equal((ErrorType.GetStreamingUrlFailed, false), (app.Session.errorType, app.CanTap("閉じる")));
    }
}
