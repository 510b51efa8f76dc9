/*
 * Checks the settings pages and the volume card inside a song: what a control changes at once,
 * what is saved, and what a reset restores. Open brings a new member to a page of the menu; the
 * slider test needs no app and drives a single control on a bare stage. Results are read from the
 * saved data, the sound card or the screen, often after a restart to show that a value was really
 * stored.
 */
using System.Numerics;
using Cantoria.Media;
using Grisk.Fonix;

namespace Cantoria.App.Tests.Karaoke.Settings;

public sealed class SettingsPagesTests
{
    /// <summary>
    /// Read anew at each use, so after a restart it gives the data that was loaded then.
    /// </summary>
    static SystemSaveData Saved => SystemData.SystemSaveData;

    [Fact]
    public void SettingsAreHeardSavedAndReset()
    {
        using var app = Open("カラオケ設定");
        Assert.True(app.SoundCard.IsCapturing);
        // Half of the slider is 0, since the volume runs from -15 to 15. The remaining taps each
        // flip one setting, and the high quality button gives way to another label.
        app.Slide("マイク音量", 0.5f).Tap("高画質").Tap("背景映像").Tap("マイクの互換モード");
        Assert.Equal(0, AudioRuntime.Microphone.Effect.VolumeLevel);
        Assert.False(app.CanTap("高画質"));

        app.SoundCard.Route = AudioRoute.Speaker;
        Assert.False(app.WaitFor("イヤホンをつなぐと").CanTap("マイク音量"));
        // Leaving the page must close the microphone it opened, though not necessarily in the same
        // frame.
        app.Tap("メニュー").WaitUntil(() => !app.SoundCard.IsCapturing, "the microphone to stop");

        app.Restart().WaitForHome();
        Assert.Equal((0, 1, 0, 1), (Saved.MicVolume, Saved.VideoQuality, Saved.BackgroundMovie, Saved.MicDeviceType));
        app.Tap("メニュー").Tap("カラオケ設定").Tap("初期設定に戻す");
        Assert.Equal((-15, 0, 1, 0), (Saved.MicVolume, Saved.VideoQuality, Saved.BackgroundMovie, Saved.MicDeviceType));
        Assert.True(app.CanTap("高画質"));
    }

    [Fact]
    public void ThePanelGivesTheSongEachStepAtOnceAndLeavesItsMicrophoneAlone()
    {
        using var app = Journey.AsNewMember("たろう", new TestSong("さくら"));
        app.OpenSong(KaraokeManager.KaraokeMode.Scoring, Singer.InTune).PlayUntil(1100).TapPanel("音量").Step(15);
        var settings = app.Find<KaraokeSettingsForPlayer>();
        var track = settings.karaokeVolSlider.Children[0];
        // One unit inside the left edge is still on the track and stands for the lowest volume.
        var end = track.ScreenCenter with { X = track.ScreenBounds.Left + 1 };

        app.Stage.Input.PointerDown(track.ScreenCenter);
        app.Stage.Input.PointerMove(end);
        app.Step(15);
        // While the pointer is down the song already falls silent, but the saved value stays 0;
        // only letting go stores -15.
        Assert.Equal((true, 0), (settings.IsInteracted, Saved.KaraokeVolume));
        Assert.Equal(0, Loudest(), 0.001);
        app.Stage.Input.PointerUp(end);
        Assert.Equal(-15, Saved.KaraokeVolume);

        app.Tap("リセット").Step(15);
        Assert.Equal((false, 0), (settings.IsInteracted, Saved.KaraokeVolume));
        Assert.InRange(Loudest(), 0.01, 1);
        // Unlike the settings page, the card must not stop the microphone when it closes, because
        // the song is still using it.
        settings.Owner.SetActive(false);
        Assert.True(Mic.IsStarted);

        float Loudest() => app.SoundCard.Record(() => app.Step(6)).Max();
    }

    /// <summary>
    /// A hold reaches 62 from the middle of the knob: at -62 the drag takes effect, while at -63 it
    /// is ignored and the start value remains.
    /// </summary>
    [Theory]
    [InlineData(-15, 280, -15)]
    [InlineData(-15, -63, -15)]
    [InlineData(-15, 62, 15)]
    [InlineData(0, -63, 0)]
    [InlineData(0, -62, 15)]
    [InlineData(0, 0, 15)]
    public void OnlyAPressNearTheKnobTakesHoldOfAVolume(int start, float fromKnob, int dragged)
    {
        // The knob is 44 wide: 62 from its middle is 40 beside it.
        using var stage = new Stage(TimeProvider.System);
        var slider = new VolumeSlider("エコー") { Value = start };
        Stage.Spawn(slider.Sized(600, 80));
        stage.Step();
        var (track, changes) = (slider.Children[0].ScreenBounds, 0);
        slider.onValueChanged += () => changes++;
        // The middle of the knob travels along the track less its own width: at -15 it lies 22
        // from the left edge, at 0 in the centre, at 15 it is 22 from the right edge.
        var knob = new Vector2(track.Left + 22 + (track.Width - 44) * (start + 15) / 30f, track.MidY);

        stage.Input.PointerDown(knob with { X = knob.X + fromKnob });
        stage.Input.PointerUp(knob with { X = knob.X + fromKnob });
        // A press without a movement must change nothing, even when it lands right on the knob.
        Assert.Equal((start, 0), (slider.Value, changes));

        stage.Input.PointerDown(knob with { X = knob.X + fromKnob });
        stage.Input.PointerMove(knob with { X = track.Right });
        stage.Input.PointerUp(knob with { X = track.Right });
        // A whole drag reports a single change, and one that never took hold reports none.
        Assert.Equal((dragged, dragged == start ? 0 : 1), (slider.Value, changes));
    }

    [Fact]
    public void TheMicrophonesLatencyIsMeasuredAndKeptWhenALaterTryFailsOrIsStopped()
    {
        using var app = Open("音のずれの調整");
        (app.SoundCard.Route, app.SoundCard.LoopbackDelayFrames) = (AudioRoute.Speaker, (int)AudioFormat.ToFrames(120));
        app.Tap("開始").WaitFor("マイク遅延補正が完了しました").Press(Key.Escape).WaitFor("120");

        // With no sound coming back the measurement fails. Neither that nor a stopped run may
        // overwrite the 120 found before, which is read again after a restart.
        app.SoundCard.LoopbackDelayFrames = null;
        app.Tap("開始").WaitFor("マイク遅延補正に失敗しました").Press(Key.Escape);
        app.Tap("開始").Tap("中止").Run(0.2);
        Assert.Equal((false, false), (app.Sees("計測中"), app.SoundCard.IsCapturing));
        app.Restart().WaitForHome();
        Assert.Equal(120, SystemData.SkorvaLatencyMs);
    }

    /// <summary>
    /// A correction of -1 means none is set. Each picker may touch only its own value, so the other
    /// one stays at -1.
    /// </summary>
    [Theory]
    [InlineData("マイク遅延補正", 250, -1)]
    [InlineData("表示遅延補正", -1, 250)]
    public void APickedLatencyHoldsUntilAResetAfterWhichThePickerStartsOver(string title, int mic, int display)
    {
        using var app = Open("音のずれの調整");
        app.Tap($"{title}の補正値").Pick("250").WaitFor("250").Step(2);
        Assert.Equal((mic, display), (Saved.SkorvaLatencyAdjMs, Saved.DisplayLatencyAdjMs));

        // Confirming without picking stores -1, so after a reset the picker must stand on its
        // first entry and not on the old 250.
        app.Tap($"{title}をリセット").Tap($"{title}の補正値").Tap("決定").Step(2);
        Assert.Equal((-1, -1), (Saved.SkorvaLatencyAdjMs, Saved.DisplayLatencyAdjMs));
        // Entry 0 stands for no correction, and after it come steps of 10 ms: 15 falls to 10 ms at
        // entry 2, 255 to 250 ms at entry 26, and 900 is held at the last entry, 51.
        Assert.Equal([0, 2, 26, 51], new[] { -1, 15, 255, 900 }.Select(ms => (int)LatencyScreen.IndexOf(ms)));
    }

    [Fact]
    public void TheBandwidthIsMeasuredOrSaidToHaveFailed()
    {
        using var app = Open("通信速度の測定");
        app.Tap("開始").WaitFor("通信速度の計測が完了しました").Press(Key.Escape);
        app.Service.Faults.Fail(Wire.BandwidthPath);
        app.Tap("開始").WaitFor("通信速度の計測に失敗しました");

        // The figure is cut off, not rounded: 19.999 shows as 19.99, so a speed below the limit of
        // 20 cannot read 20.00 beside the warning about a slow line.
        Assert.Matches("19.99Mbps（下り）\n\nご利用の環境は通信速度が遅いため", MeasureBandwidth.ReportOf(19.999f));
        Assert.Matches("20.00Mbps（下り）\n\n※再生が途切れてしまう場合は", MeasureBandwidth.ReportOf(20));
    }

    static Journey Open(string page) => Journey.AsNewMember().Tap("メニュー").Tap(page).Run(0.6);
}
