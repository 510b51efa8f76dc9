/*
 * Records songs as sound or film and checks the replay, the saved files and what a failure leaves
 * behind. Begin opens a song with recording on and feeds the microphone silence followed by a
 * short whistle; Record goes on from there to the closing screen. The tests then replay, save or
 * break something, and look at the cache folder and at the index in SystemRecData. Faults and
 * cameras must be in place before the step that meets them, since the song runs on within the
 * chained calls.
 */
using Cantoria.Ffmpeg;
using Cantoria.Media;
using GriskMw.GriskBrannock.IO;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Karaoke;

public sealed class RecordingTests : IDisposable
{
    /// <summary>
    /// The whistle starts this far into the voice, and the replay has to sound it at the same song
    /// time.
    /// </summary>
    const int WhistleMs = 3000;

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no test sees
    /// another's member or recordings.
    /// </summary>
    readonly Journey app = Journey.AsNewMember("たろう", new TestSong { OutroMs = 3000 });

    /// <summary>
    /// An unsaved take lies here. The tests expect the folder to be empty once a take is saved, and
    /// again after a restart.
    /// </summary>
    string Cache => Path.Combine(app.DataFolder, "cache");

    public void Dispose() => app.Dispose();

    [Fact]
    public void AReplayPlaysTheVoiceWhereItWasSungAlsoAfterAPause()
    {
        // The pause falls between 1500 and 2000 ms, before the whistle at 3000, so a voice that
        // slipped against the song on resuming would be noticed.
        Record(RecordingTarget.Audio).Tap("再生する").WaitUntil(() => app.SongTimeMs is > 1500 and < 2000);
        app.TapPanel("一時停止").Run(1).TapPanel("再生");

        // NaN means not heard yet. The loop gives up a second after the whistle is due, and NaN
        // then fails the range check.
        var heardAtMs = double.NaN;
        while (double.IsNaN(heardAtMs) && app.SongTimeMs < WhistleMs + 1000)
        {
            // One step is recorded at a time, so that the song time read afterwards belongs to the
            // end of this very block.
            var played = app.SoundCard.Record(() => app.Step());

            // The whistle is far higher than the backing, so its wave is far steeper.
            var frame = Enumerable.Range(1, played.Length / 2 - 1)
                .FirstOrDefault(i => Math.Abs(played[2 * i] - played[2 * i - 2]) > 0.1f);
            // The search starts at frame 1, so 0 can only mean that nothing was found. The samples
            // come in pairs, and the frames left after the jump are taken off the song time to
            // give the moment it was heard.
            if (frame > 0)
                heardAtMs = app.SongTimeMs - AudioFormat.ToMilliseconds(played.Length / 2 - frame);
        }
        Assert.InRange(heardAtMs, WhistleMs - 20, WhistleMs + 20);
    }

    [Fact]
    public async Task AFilmedTakeIsAMovieWithSoundAndItsReplayShowsThePicture()
    {
        var camera = new FakeCamera(160, 120);
        // The camera has to be provided before Record opens the song that is to be filmed.
        app.Stage.Provide<ICamera>(camera);
        Record(RecordingTarget.Video).Tap("再生する").WaitUntil(() => app.SongTimeMs is > 1000 and < 2000);
        var preview = (Image)app.Find<GriskDPlayHolm>().Owner;
        // The sleep gives the picture real time to arrive between steps. The loop also ends with
        // the song, so a picture that never comes fails the assertion below instead of hanging the
        // test.
        for (; preview.Sprite is null && app.Session.state == State.Playing; app.Step())
            Thread.Sleep(100);
        // The pattern looks at the last four bytes, which are the last pixel: two colours above
        // 100, the third below 20, and the final byte ignored.
        Assert.True(
            preview is { IsShown: true, Sprite: Texture { Pixels: [.., > 100, > 100, < 20, _] } }, "The teal wall shows.");
        Assert.False(camera.IsRunning);

        app.WaitFor("おつかれさまでした").Tap("終了").Tap("はい").WaitFor("保存しました");
        var movie = SystemRecData.CombinePersistentFilePath(Assert.Single(SystemData.SystemRecData.VideoItems).VideoFilePath);
        Assert.Empty(Directory.GetFiles(Cache));
        // Picture and sound are measured separately, so a film in which either track is missing or
        // cut short does not pass.
        foreach (var track in new[] { "v:0", "a:0" })
            Assert.InRange((await FfmpegProcess.MeasureAsync(movie, track)).TotalSeconds, 6, 7.2);
    }

    [Fact]
    public void WithoutAWorkingCameraAFilmIsRefusedAndTheSongIsSungWithoutIt()
    {
        app.Stage.Provide<ICamera>(new FakeCamera { IsAvailable = false });
        app.OpenSongPage(new TestSong().Title).Choose("録音・撮影", "撮影").Tap("歌う").WaitFor("録音・撮影に非対応です");

        // Agreeing to go on means singing without any recording: there is no REC sign, no sound
        // file and nothing in the cache.
        app.Tap("はい").WaitForSession(State.Playing).Run(1);
        Assert.False(app.Sees("REC"));
        Assert.Equal("", app.Session.recordingManager.audioFilePath);
        Assert.Empty(Directory.GetFiles(Cache));
    }

    [Fact]
    public void AFullDiskEndsTheTakeButSparesKeptOnesAndAnUnwritableIndexKeepsNothing()
    {
        Record(RecordingTarget.Audio);
        var take = Assert.Single(Directory.GetFiles(Cache));
        // A folder with the name of the new index file makes writing that file fail. The take must
        // then stay in the cache, with no entry counted for it.
        var blocker = Directory.CreateDirectory(Path.Combine(app.DataFolder, "recdatainfo.dat.new"));
        app.Tap("終了").Tap("はい").WaitFor("保存に失敗しました").Tap("閉じる");
        Assert.Equal((0, true), (SystemData.RecordingSaveDataCount, File.Exists(take)));

        blocker.Delete();
        app.Restart().WaitForHome();
        Assert.Empty(Directory.GetFiles(Cache));
        Record(RecordingTarget.Audio).Tap("終了").Tap("はい").WaitFor("保存しました").Tap("閉じる");
        var kept = Assert.Single(SystemData.SystemRecData.AudioItems);
        var keptFile = SystemRecData.CombinePersistentFilePath(kept.AudioFilePath);
        var keptBytes = File.ReadAllBytes(keptFile);

        // The manager still holds the path of the previous take, so Begin has to wait for a path
        // that differs from it.
        var earlier = app.Session.recordingManager.audioFilePath;
        Begin(RecordingTarget.Audio).WaitUntil(() => app.Session.recordingManager.audioFilePath is { Length: > 0 } path && path != earlier);
        // Writes to /dev/full fail as on a full disk. The link must be made after the path is
        // known but before the recorder creates the file, because a link cannot replace an
        // existing one.
        File.CreateSymbolicLink(app.Session.recordingManager.audioFilePath, "/dev/full");
        app.WaitFor("録音・撮影に失敗しました");
        Assert.Equal(ErrorType.RecordingFailed, app.Session.errorType);

        app.Restart().WaitForHome();
        Assert.Empty(Directory.GetFiles(Cache));
        Assert.Equal(kept.AudioFilePath, Assert.Single(SystemData.SystemRecData.AudioItems).AudioFilePath);
        // Comparing the bytes shows that the failed take and the clean-up at the restart left the
        // earlier recording untouched.
        Assert.Equal(keptBytes, File.ReadAllBytes(keptFile));
    }

    [Fact]
    public void ATakeOutlivesAReplayThatIsCalledOffOrCannotStart()
    {
        Record(RecordingTarget.Audio).Service.Faults.Stall("captions.json");
        // With the captions stalled the replay cannot finish preparing. Escape must lead back to
        // the closing screen, from which the take can still be replayed or saved.
        app.Tap("再生する").Run(0.5).Press(Key.Escape).WaitFor("おつかれさまでした");

        app.Service.Faults.Fail("GetMusicStreamingURL");
        app.Tap("再生する").WaitFor("楽曲の取得に失敗").Tap("閉じる").Tap("終了").Tap("はい").WaitFor("保存しました");
    }

    [Fact]
    public void TheMicrophoneStaysClosedThroughAReplay()
    {
        // The two steps leave the closing screen behind; otherwise its text could end the wait
        // below before the replay has begun.
        Record(RecordingTarget.Audio).Tap("再生する").Step(2);

        // The wait ends on whichever comes first, an open microphone or the end of the replay, and
        // the assertion tells which it was.
        app.WaitUntil(() => app.SoundCard.IsCapturing || app.Sees("おつかれさまでした"));

        Assert.False(app.SoundCard.IsCapturing);
    }

    Journey Record(RecordingTarget target) => Begin(target).WaitFor("おつかれさまでした", seconds: 600);

    Journey Begin(RecordingTarget target)
    {
        app.OpenSong(isTelop: true, adjust: session =>
        {
            session.SetKaraokeMode(KaraokeMode.Normal, RecordingMode.Record, target);
            (session.recItem, session.IsDoSaveRecordData) = (new SystemRecData.RecItem(), true);
        });
        // One radian per sample at half amplitude lets neighbouring samples differ by up to 2 ×
        // 0.5 × sin(0.5), about 0.48, well above the 0.1 by which the replay test recognises the
        // whistle.
        var whistle = Enumerable.Range(0, AudioFormat.SampleRate / 4).Select(i => 0.5f * MathF.Sin(i));
        app.SoundCard.SingAlong([.. new float[AudioFormat.ToFrames(WhistleMs)], .. whistle]);
        return app;
    }
}
