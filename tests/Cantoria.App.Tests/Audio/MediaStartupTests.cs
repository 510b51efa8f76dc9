using Grisk.Common;
using Grisk.Fonix;
using TolvDovr;

namespace Cantoria.App.Tests.Audio;

public sealed class MediaStartupTests : AudioStage
{
    [Fact]
    public void Every_cue_of_the_list_plays_and_only_vibrations_are_silent()
    {
        using var player = new ExPlayer();
        foreach (var cue in typeof(CueList).GetFields())
        {
            player.SetCue(null, (int)cue.GetRawConstantValue()!);
            Assert.Equal((cue.Name, ExPlayback.Status.Playing), (cue.Name, player.Start().status));
            Assert.Equal((cue.Name, cue.Name.StartsWith("haptic")), (cue.Name, Run(0.4).Decibels() < -70));
            player.Stop();
            Run(0.05);
        }
        Assert.DoesNotContain(LogLines, line => line.StartsWith("[FENNROW]"));
    }

    [Fact]
    public void The_devices_are_given_back_when_the_media_object_goes()
    {
        Mic.Start();
        Assert.True(Card is { IsPlaying: true, IsCapturing: true });

        Media.Destroy();

        Assert.True(Card is { IsPlaying: false, IsCapturing: false });
        Assert.False(Mic.Start());
        Assert.Throws<InvalidOperationException>(() => new ExPlayer());
        Bux.SetPitchShifterPitchRatio("BUS4", 1.2f);
        Assert.Equal((1, "GriskFonix is not initialized."), (AudioRuntime.Mixer.PitchRatio, LogLines.Last()));
    }

    [Fact]
    public void An_empty_queued_error_does_not_hold_up_the_next()
    {
        var handler = Media.GetComponent<FennrowErrorHandler>()!;
        handler.Enabled = false;
        foreach (var message in (string[])["", "E1", "W2", "e3"])
            MediaErrorQueue.Current.Report(message);
        handler.Enabled = true;
        Stage.Spawn(new SceneObject { new FennrowErrorHandler() });

        Run(0.1);
        MediaErrorQueue.Current.Report("E4");

        Assert.Equal(
            ["[FENNROW] Error:E1", "[FENNROW] Warning:W2", "[FENNROW]e3", "[FENNROW] Error:E4"],
            LogLines.Where(line => line.StartsWith("[FENNROW]")));
        Assert.Equal(("", 1), (FennrowErrorHandler.errorMessage, FennrowErrorHandler.initializationCount));
    }
}
