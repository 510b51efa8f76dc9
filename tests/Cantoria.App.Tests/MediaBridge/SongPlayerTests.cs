/*
 * Plays test songs on both surfaces, the movie and the telop, and checks status, song time, sound
 * and picture against each other. Cue brings a song to the point where it is held at its start,
 * Pause(false) lets it go, and Play runs it for some seconds and returns the sound heard. Sound is
 * heard LatencyMs after it is mixed, so times after a start or a seek are expected to be that much
 * short of the time run. Harm makes the service refuse a path or send faulty data.
 */
using Cantoria.Media;
using Grisk;
using Grisk.Cinvo;
using Status = Grisk.Cinvo.Player.Status;

namespace Cantoria.App.Tests.MediaBridge;

public sealed class SongPlayerTests
{
    static readonly TestSong Short = new(), Long = new() { OutroMs = 10_000 };
    static readonly double LatencyMs = AudioFormat.ToMilliseconds(Mixer.MusicLatency);

    public static TheoryData<bool> OnBothSurfaces => [false, true];

    [Theory, MemberData(nameof(OnBothSurfaces))]
    public void ASongIsHeldPlayedPausedSoughtAndEnded(bool isTelop)
    {
        using var bench = new SongBench(new([Short]), isTelop);
        var player = bench.Player;
        Assert.Equal(
            (Status.Stop, 0, 0, 0), (player.status, player.GetTimeMs(), player.GetFrameTimeMs(), player.GetTotalDurationMs()));

        bench.Cue();
        Assert.Equal(0, Loudness(bench.Play(0.5)));
        Assert.Equal((Status.Playing, 0), (player.status, player.GetTimeMs()));
        Assert.Equal(Short.DurationMs, player.GetTotalDurationMs(), 1f);

        player.Pause(false);
        Assert.InRange(Loudness(bench.Play(2)), 0.12, 0.2);
        Assert.Equal(2000 - LatencyMs, player.GetTimeMs(), 1.0);

        player.Pause(true);
        // Sound already on its way is still heard after the pause, so the time is read only once
        // that has run out.
        bench.Play(0.3);
        var pausedAt = player.GetTimeMs();
        Assert.Equal(0, Loudness(bench.Play(1)));
        player.Pause(false);
        bench.Play(0.5);
        Assert.Equal(pausedAt + 500 - LatencyMs, player.GetTimeMs(), 20.0);

        foreach (var target in new uint[] { 0, 3300, 300 })
        {
            player.Pause(true);
            bench.Seek(target);
            // The status must leave Playing at once, or the wait below would end before the seek
            // was done.
            Assert.NotEqual(Status.Playing, player.status);
            bench.StepUntil(Status.Playing);
            Assert.Equal(target, player.GetTimeMs());
            player.Pause(false);
            bench.Play(0.6);
            Assert.Equal(target + 600 - LatencyMs, player.GetTimeMs(), 20.0);
        }

        bench.StepUntil(Status.PlayEnd);
        Assert.Equal(Short.DurationMs, player.GetTimeMs(), 1f);
        player.Stop();
        bench.Step();
        Assert.Equal((Status.Stop, 0, false), (player.status, player.GetTimeMs(), bench.Image.ShowsPicture));
    }

    [Theory, MemberData(nameof(OnBothSurfaces))]
    public void SoundWipeCursorAndScoringAgreeWhateverTheKey(bool isTelop)
    {
        const uint displayLatency = 100;
        using var bench = new SongBench(new([Short]), isTelop);
        bench.Cue(displayLatencyMs: displayLatency);
        bench.Player.SetPitchShift(2);
        bench.Player.Pause(false);
        bench.Play(1);

        var heard = bench.Play(2);

        // Counts where the left channel passes from negative to positive, once a period; halved
        // for the two seconds, that is the pitch in Hz. Two semitones up is a factor of 2^(2/12),
        // about 1.122.
        var rises = Enumerable.Range(1, heard.Length / 2 - 1).Count(frame => heard[2 * frame - 2] < 0 && heard[2 * frame] >= 0);
        Assert.Equal(Short.BackingHz * Math.Pow(2, 2 / 12.0), rises / 2.0, 1.0);
        var songMs = bench.Player.GetTimeMs();
        Assert.Equal(songMs, AudioFormat.ToMilliseconds(SongClock.SongFrameAt(bench.Card.Position)!.Value), 0.1);
        Assert.Equal(songMs - displayLatency, bench.Image.Picture!.TimeMs, 1.0);
        Assert.Equal(songMs - displayLatency, bench.Player.GetFrameTimeMs() + 400, 1.0);

        bench.Player.SetVolume(0);
        bench.Play(0.3);
        Assert.Equal(0, Loudness(bench.Play(0.1)), 0.001);
    }

    [Theory, MemberData(nameof(OnBothSurfaces))]
    public void TheWipeCursorAndPictureShowWhatIsHeardWhenTheFrameReachesTheScreen(bool isTelop)
    {
        const int presentDelayMs = 25, stallMs = 300;
        using var bench = new SongBench(new([Long]), isTelop);
        bench.Cue();
        bench.Player.Pause(false);
        bench.Play(1);

        // Each frame takes as long to reach the screen, but for one stall, and a picture drawn again unstepped counts nothing.
        for (var frame = 0; frame < 40; frame++)
        {
            bench.Step();
            // Frame 30 is the one stall; nine ordinary frames follow it, after which the delay
            // reckoned with must be 25 ms, not drawn up by the 300.
            bench.Service.Time.Advance(TimeSpan.FromMilliseconds(frame == 30 ? stallMs : presentDelayMs));
            bench.Draw();
            bench.Stage.Presented();
            bench.Service.Time.Advance(TimeSpan.FromMilliseconds(stallMs));
            bench.Stage.Presented();
        }
        bench.Step();

        var songMs = bench.Player.GetTimeMs();
        // The frame is seen 25 ms after its step, so the picture must show the song time that will
        // be heard then.
        Assert.Equal(songMs + presentDelayMs, bench.Image.Picture!.TimeMs, 1.0);
        Assert.Equal(songMs + presentDelayMs, bench.Player.GetFrameTimeMs() + PlaybackOffsets.StaffLeadMs, 1.0);
        Assert.Equal(songMs, AudioFormat.ToMilliseconds(SongClock.SongFrameAt(bench.Card.Position)!.Value), 0.1);
    }

    [Fact]
    public void TheMovieStartsAtTheFrameThatWasSetForIt()
    {
        using var bench = new SongBench(new([Short]), isTelop: false);
        var player = (Player)bench.Player;
        // At 30 frames a second, 60 frames are the 2000 ms expected below. The position is set
        // before the song is cued.
        player.SetSeekPosition(60);

        bench.Cue();

        Assert.Equal((2000, 60), (player.GetTimeMs(), player.frameInfo?.frameNumByContents));
    }

    [Fact]
    public void TheMovieWaitsForASlowStreamAndTellsWhatItRead()
    {
        using var bench = new SongBench(new([Long]), isTelop: false);
        var player = (Player)bench.Player;
        // Holds back one sound segment so that playing runs dry there: the player pauses itself
        // with segment 2 as the one in preparation, and goes on to the end once Clear lets the
        // data through.
        bench.Service.Faults.Stall("sound/2.ts");
        bench.Cue();
        bench.StepUntil(() => player.GetBufferingMs() > 7000, soundFrames: 1);
        player.Pause(false);

        bench.StepUntil(player.IsBufferingPaused);
        Assert.Equal(2, player.GetPreparingSegmentIndex());
        Assert.InRange(player.GetTimeMs(), 6800, 8100);
        bench.Service.Faults.Clear();
        bench.StepUntil(Status.PlayEnd);

        Assert.True(player.GetMbpsAvg() > 0);
        player.Stop();
        Assert.Equal(4u, player.Statistics!.nDownloadedSegmentCount);
        var read = Assert.Single(player.SegmentReadHistory, read => read.urlPart == "sound/3.ts");
        Assert.Equal((200, read.contentLength), (read.statusCode, read.readByte));
    }

    [Fact]
    public void ThePictureRestsWhileNothingDrawsItAndThenCatchesUpAtTheScreensSize()
    {
        using var bench = new SongBench(new([Short]), isTelop: false);
        var player = (Player)bench.Player;
        bench.Stage.Resize(640, 400);
        bench.Cue();
        player.Pause(false);
        bench.Play(3);
        player.Pause(true);
        bench.Play(0.3);
        // The sound has run for 3 s, but nothing was drawn, so the picture is still at its first
        // frame.
        Assert.Equal(0, player.frameInfo!.Value.frameNumByContents);

        // The movie fills the width of the 640 × 400 window, which leaves it 360 lines. At 2900
        // ms, say, the frame would be 2900 × 30 / 1000 = 87.
        var expected = new FrameInfo(640, 360, 30, (int)(player.GetTimeMs() * 30 / 1000));
        bench.StepUntil(() =>
        {
            bench.Draw();
            Thread.Sleep(5);
            return player.frameInfo == expected;
        });
    }

    [Fact]
    public void AResumeIsSeenAsASeekByAViewThatPollsOnceAFrame()
    {
        using var bench = new SongBench(new([Short]), isTelop: false);
        bench.Cue();

        bench.Seek(0);
        bench.Step();
        // After two steps the seek must still show as Preparing; a view that looks once a frame
        // could miss a state gone sooner.
        bench.Step();

        Assert.Equal(Status.Preparing, bench.Player.status);
        bench.StepUntil(Status.Playing);
    }

    [Theory]
    [InlineData("high.m3u8", "garbage", StreamFault.Corrupt)]
    [InlineData("captions.json", "garbage", StreamFault.Corrupt)]
    [InlineData("sound/2.ts", "garbage", StreamFault.Corrupt)]
    [InlineData("sound/2.ts", "noise in packets", StreamFault.Corrupt)]
    [InlineData("loop-0.ts", "garbage", StreamFault.Corrupt)]
    [InlineData("loop-1.ts", "refusal", StreamFault.Refused)]
    [InlineData("sound/1.ts", "cut", StreamFault.Unreachable)]
    public void ACutOrCorruptMovieEndsInErrorAndTheNextOnePlays(string path, string harm, StreamFault expected)
    {
        using var bench = new SongBench(new([Long]), isTelop: false);
        Harm(bench.Service.Faults, path, harm);

        bench.Prepare();
        bench.Player.Start();
        bench.StepUntil(Status.Error);

        Assert.Equal((int)expected, ((Player)bench.Player).vodStmStatus);
        bench.Player.Stop();
        bench.Service.Faults.Clear();
        bench.Cue();
        Assert.Equal(0, ((Player)bench.Player).vodStmStatus);
    }

    [Theory]
    [InlineData("captions.json", "refusal", TelopPlayer.QvEventParam.ERR_CTL_NOTFOUND)]
    [InlineData("/sound", "cut", TelopPlayer.QvEventParam.ERR_MEDIA_NW)]
    [InlineData("/sound", "garbage", TelopPlayer.QvEventParam.ERR_MEDIA_FILE_TYPE)]
    public void ATelopsErrorLastsUntilTheNextSongAndNoLonger(string path, string harm, TelopPlayer.QvEventParam expected)
    {
        using var bench = new SongBench(new([Short]), isTelop: true);
        var telop = TelopTexture.Instance;
        Harm(bench.Service.Faults, path, harm);

        bench.Prepare();
        bench.StepUntil(Status.Error);
        telop.Stop();
        // Stopping and starting again must keep the error, so that it can still be read; cueing a
        // song clears it.
        telop.Start();

        Assert.Equal((Status.Error, expected), (telop.status, telop.ErrorType));
        bench.Service.Faults.Clear();
        bench.Cue();
        Assert.Equal(TelopPlayer.QvEventParam.OK, telop.ErrorType);
    }

    [Fact]
    public void TheTelopCatchesUpAfterAStallAndAStopCallsOffASeek()
    {
        using var bench = new SongBench(new([Long]), isTelop: true);
        var surface = (TelopTextureController)bench.Surface;
        bench.Cue();
        bench.Player.Pause(false);
        bench.Play(2);

        // The card plays 2 s while the stage is not stepped, as in a stall. A single step must
        // then bring the picture to 2 + 2 = 4 s, less the latency.
        bench.Card.Run(2);
        bench.Step();
        Assert.Equal(4000 - LatencyMs, bench.Image.Picture!.TimeMs, 20.0);
        Assert.False(TelopTexture.Instance.Adjusting);

        surface.Visible = false;
        surface.Visible = false;
        // Hiding is counted: after two hides one show is not enough, while ResetVisible(true)
        // shows the surface regardless.
        surface.Visible = true;
        Assert.False(bench.Image.ShowsPicture);
        surface.ResetVisible(true);
        Assert.True(bench.Image.ShowsPicture);

        bench.Seek(9000);
        // Stops in the middle of the seek; if the seek went on, status and sound would come back
        // in the time run below.
        bench.Player.Stop();
        bench.Play(0.3);
        Assert.Equal((Status.Stop, 0), (bench.Player.status, Loudness(bench.Play(0.2))));
        Assert.Empty(Directory.GetFiles(Stage.Get<AppPaths>().Cache, "*", SearchOption.AllDirectories));
    }

    static double Loudness(float[] sound) => sound.Max(Math.Abs);

    /// <summary>
    /// Makes the service answer the path with a 404 or with 9400 bytes of noise, the same in each
    /// run because of the fixed seed. A cut promises twice as many, 18,800, so the transfer ends
    /// halfway.
    /// </summary>
    static void Harm(ServiceFaults faults, string path, string harm)
    {
        var bytes = new byte[188 * 50];
        new Random(1).NextBytes(bytes);
        // Puts the sync byte of a transport stream packet at every 188th byte, so that the noise
        // is framed as packets and only their contents are wrong. For the other harms the
        // condition fails at once and the noise stays as it is.
        for (var at = 0; harm == "noise in packets" && at < bytes.Length; at += 188)
            bytes[at] = 0x47;
        if (harm == "refusal")
            faults.Fail(path, 404);
        else
            faults.Send(path, bytes, promisedLength: harm == "cut" ? 2 * bytes.Length : bytes.Length);
    }
}
