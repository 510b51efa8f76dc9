/*
 * Checks cue playback by measuring the sound that reaches the fake card. The constructor writes
 * two one-second tones and a broken file, registers them as a cue sheet and makes the player
 * behind Start. The tones differ in pitch, so AssertHeard can tell their levels apart while both
 * play. AssertHeard itself moves time on by 0.15 s, which counts wherever a test waits for a fade
 * or an ending.
 */
using Cantoria.Media;
using Grisk.Fonix;

namespace Cantoria.App.Tests.Audio;

public sealed class CuePlayerTests : AudioStage
{
    const int Low = 1, High = 2, Damaged = 3;

    readonly ExPlayer player;

    public CuePlayerTests()
    {
        new WaveFile(Signals.Tones(1, 440), Channels: 1).Save(Folder["low.ogg"]);
        // Halved, so that at full volume High is heard at 0.25 and Low at 0.5.
        new WaveFile([.. Signals.Tones(1, 1000).Select(sample => sample / 2)], Channels: 1).Save(Folder["high.ogg"]);
        File.WriteAllText(Folder["damaged.ogg"], "OggS and nothing more");
        File.WriteAllText(Folder["tones.json"], """
            { "cues": [{ "id": 1, "name": "low" }, { "id": 2, "name": "high" }, { "id": 3, "name": "damaged" }] }
            """);
        // With a blank name the sheet goes by its file name, tones.
        GriskFonix.AddCueSheet("", Folder["tones.json"], "");
        player = new ExPlayer();
    }

    [Fact]
    public void SoundsOfOnePlayerAreUpdatedAndStoppedOneByOne()
    {
        var (low, high) = (Start(Low), Start(High));
        player.SetVolume(0.2f);
        AssertHeard(low: 0.5, high: 0.25);

        // A new volume reaches a running sound through Update: Low falls to 0.5 × 0.2 = 0.1, while
        // High, not updated, stays at 0.25.
        player.Update(low);
        AssertHeard(low: 0.1, high: 0.25);

        high.Stop();
        Assert.Equal((ExPlayback.Status.Playing, ExPlayback.Status.Removed), (low.status, high.status));
        AssertHeard(low: 0.1, high: 0);

        // The three measurements took 0.45 s, so 0.6 s more passes the end of the one-second tone.
        // The player then reports PlayEnd until it is stopped.
        Run(0.6);
        Assert.Equal((ExPlayback.Status.Removed, ExPlayer.Status.PlayEnd), (low.status, player.GetStatus()));
        player.Stop();
        Assert.Equal(ExPlayer.Status.Stop, player.GetStatus());
    }

    [Fact]
    public void APreparedSoundWaitsForItsOwnKindOfResume()
    {
        player.SetCue(GriskFonix.GetZub("tones"), "low");
        var sound = player.Prepare();
        player.Resume(Ex.ResumeMode.PausedPlayback);
        AssertHeard(low: 0, high: 0);
        Assert.Equal((ExPlayer.Status.Prep, ExPlayback.Status.Prep, 0), (player.GetStatus(), sound.status, sound.time));

        player.Resume(Ex.ResumeMode.PreparedPlayback);
        Run(0.5);
        player.Pause();
        Run(1);
        // A paused player still reports Playing; its time stands near 500 ms although another
        // second has passed.
        Assert.Equal(ExPlayer.Status.Playing, player.GetStatus());
        Assert.InRange(player.GetTime(), 500, 506);
    }

    [Fact]
    public void AFaderCrossesFromOneSoundToTheNext()
    {
        player.AttachFader();
        Start(Low);
        Run(0.1);
        player.SetFadeInTime(400);
        player.SetFadeOutTime(400);
        Start(High);

        // After these 0.1 s, AssertHeard measures from 150 to 250 ms into the 400 ms fade. The
        // middle is 200 ms, so both tones average half their level: 0.25 and 0.125.
        Run(0.1);
        AssertHeard(low: 0.25, high: 0.125);
        Assert.True(player.IsFading());
        Run(0.15);
        AssertHeard(low: 0, high: 0.25);
        Assert.False(player.IsFading());
    }

    /// <summary>
    /// Start is called twice with the bad id: the unknown cue is complained of both times, the
    /// damaged file once.
    /// </summary>
    [Theory]
    [InlineData(99, "[FENNROW] Warning:W: No loaded cue sheet", 2)]
    [InlineData(Damaged, "[FENNROW] Error:E: Cannot load \"damaged\"", 1)]
    public void ACueThatCannotBePlayedIsAnErrorAndThePlayerGoesOn(int id, string complaint, int times)
    {
        Assert.Equal((ExPlayback.Invalid, ExPlayback.Status.Removed), (Start(id), Start(id).status));
        Assert.Equal(ExPlayer.Status.Error, player.GetStatus());
        Assert.Equal(times, LogLines.Count(line => line.StartsWith(complaint)));

        Start(Low);
        Assert.Equal(ExPlayer.Status.Playing, player.GetStatus());
    }

    [Fact]
    public void AFullPoolGivesWayByPriority()
    {
        using var pool = new StandardVoicePool(numVoices: 1, 2, 48_000, streamingFlag: false, identifier: 7);
        player.SetVoicePoolIdentifier(7);
        var first = Start(Low);
        var second = Start(High);
        // At equal priority the newer sound took the pool's one voice. A lower priority cannot, so
        // the third start gets no playback and the second sound goes on.
        player.SetVoicePriority(-1);

        Assert.Equal(ExPlayback.Invalid, Start(Low));
        Assert.Equal((ExPlayback.Status.Removed, ExPlayback.Status.Playing), (first.status, second.status));
        Assert.Equal(new VoicePool.UsedVoicesInfo(1, 1), pool.GetNumUsedVoices());
    }

    [Fact]
    public void ASourceLoopsAndFollowsItsObjectUntilThatIsDestroyed()
    {
        Listener.CreateSharedNativeListener();
        var source = new GriskFonixSource { cueName = "low", playOnStart = true, loop = true };
        var holder = Stage.Spawn(new SceneObject { source });
        Stage.Spawn(new SceneObject { new Listener() });
        Run(1.5);
        source.volume = 0.5f;
        AssertHeard(low: 0.25, high: 0);

        // The sound leaves the left channel, the one Run returns, but the card's peak still shows
        // it at 0.25.
        holder.Position = new Vector2(100, 0);
        AssertHeard(low: 0, high: 0);
        Assert.Equal(0.25, Card.Peak, tolerance: 0.01);

        holder.Destroy();
        Run(0.1);
        Assert.Equal((0, GriskFonixSource.Status.Error, ExPlayback.Invalid), (Card.Peak, source.status, source.Play()));
        Assert.True(Card.IsPlaying);
    }

    [Fact]
    public void ASecondRegistryHandsItsSheetsToTheFirst()
    {
        var sound = Start(Low);
        var second = Stage.Spawn(new SceneObject
        {
            new GriskFonix { cueSheets = [new() { name = "controls" }, new() { name = "x", zubFile = "sounds/haptics.json" }] },
        });

        // The newcomer is gone, but its list has replaced the first one's. The tones sheet went
        // with the old list, which ended the running sound, and the sheet called x has taken the
        // name of its file.
        Assert.True(second.IsDestroyed);
        Assert.Equal(["controls", "haptics"], GriskFonix.instance!.cueSheets.Select(sheet => sheet.name));
        Assert.Equal((ExPlayback.Status.Removed, 2), (sound.status, Plugin.initializationCount));
    }

    [Fact]
    public void OfTwoSheetsByOneNameTheFirstIsFoundAndTheLastRemoved()
    {
        GriskFonix.AddCueSheet("controls", "sounds/haptics.json", null);
        Assert.Equal("sounds/controls.json", GriskFonix.GetCueSheet("controls")!.zubFile);

        // Removal takes the later of the two, so the remaining controls keeps its place at the
        // front and its cues.
        GriskFonix.RemoveCueSheet("controls");
        GriskFonix.RemoveCueSheet("nothing");

        Assert.Equal(
            ["controls", "results", "contest", "haptics", "tones"], GriskFonix.instance!.cueSheets.Select(sheet => sheet.name));
        Assert.True(GriskFonix.GetZub("controls")!.Exists(10001));
        Assert.Null(GriskFonix.GetZub("nothing"));
        Assert.Equal("nothing is not loaded.", LogLines.Last());
    }

    [Fact]
    public void ADirectPlayerPlaysAFileToItsEnd()
    {
        using var direct = new Grisk.GriskFonixStandardPlayer();
        direct.SetFile(Folder["low.ogg"]);
        direct.SetStartTime(700);
        direct.Start();
        AssertHeard(low: 0.5, high: 0);
        // From 700 ms there are 300 left, which 0.15 + 0.2 s passes. GetTime gives the position in
        // the file, not the time played.
        Run(0.2);
        Assert.Equal((Grisk.GriskFonixPlayer.Status.Playend, 1000), (direct.GetStatus(), direct.GetTime()));
    }

    /// <summary>
    /// One repeat makes two passes, 2000 ms. An endless loop, broken during its first pass, ends
    /// with that pass at 1000 ms. The 200 ms of pre-delay are not counted.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2000)]
    [InlineData(-1, true, 1000)]
    public void ADirectPlayerRepeatsAsOftenAsItIsTold(int loopCount, bool breaksLoop, long playedMs)
    {
        using var direct = new Grisk.GriskFonixStandardPlayer();
        direct.SetFile(Folder["low.ogg"]);
        direct.LimitLoopCount(loopCount);
        direct.SetPreDelay(200);
        direct.SetChannelVolume(0, 0.5f);
        direct.Start();
        AssertHeard(low: 0, high: 0);
        Run(0.1);
        AssertHeard(low: 0.25, high: 0);
        if (breaksLoop)
            direct.BreakLoop();

        Run(2);
        Assert.Equal((Grisk.GriskFonixPlayer.Status.Playend, playedMs), (direct.GetStatus(), direct.GetTime()));
    }

    ExPlayback Start(int id)
    {
        player.SetCue(null, id);
        return player.Start();
    }

    void AssertHeard(double low, double high)
    {
        var heard = Run(0.15).Between(0.05, 0.15);
        Assert.Equal(low, heard.PartialNear(440).Amplitude, tolerance: 0.01);
        Assert.Equal(high, heard.PartialNear(1000).Amplitude, tolerance: 0.01);
    }
}
