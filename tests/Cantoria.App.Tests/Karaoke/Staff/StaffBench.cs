/*
 * Sets up a scoring staff on a Stage with a fake sound card, and moves it through a song step by
 * step. Start loads the melody into the card and the staff, opens the song and begins scoring;
 * RunTo then repeats Play, which pumps the card and updates the staff, and Stage.Step. Time comes
 * from the frames heard of the open song, so it can be read only after Start or SeekTo.
 */
using Cantoria.Media;
using Cantoria.Scoring;
using Grisk;
using Grisk.Fonix;

namespace Cantoria.App.Tests.Karaoke.Staff;

/// <summary>The staff over the real scoring engine and a silent song, driven as the karaoke session drives it.</summary>
sealed class StaffBench : IDisposable
{
    const int SongFrames = 30 * AudioFormat.SampleRate;

    readonly TempFolder folder = new();
    readonly FakeSoundCard card = new();
    readonly IDisposable capture;
    StreamSource? song;

    public StaffBench(Stage? stage = null)
    {
        // A stage that is passed in is also disposed with the bench.
        Stage = stage ?? new Stage();
        Stage.MakeCurrent();
        Stage.Provide<IAudioOutput>(card).Provide<IAudioInput>(card).Provide(AppPaths.CreateIn(folder.Path));
        // A fault raised on the stage fails the test instead of passing unnoticed.
        Stage.Faulted += fault => Assert.Fail(fault.ToString());
        Host = new HeadlessHost(Stage);
        AudioRuntime.Mixer.Start();
        capture = AudioRuntime.Microphone.Capture()!;
        Grisk.Skorva.Plugin.InitializeLibrary();

        Staff = Screen.One<ScoringController>();
        Stage.Spawn(new ScaledCanvas(Canvases.Landscape) { new UISwitchTrigger(), ScoringLayout.Build(Staff, Screen) });
        Staff.SetRelevantObjectsActive(true);
    }

    public Stage Stage { get; }
    public HeadlessHost Host { get; }
    public MainScreen Screen { get; } = new();
    public ScoringController Staff { get; }
    public ScoringPage Page => Staff.displayPage;
    public KeyRange Range => Screen.One<KeyRange>();
    public SingingTechniqueCounter Techniques => Screen.One<SingingTechniqueCounter>();
    public double Time => song!.HeardFrames / (double)AudioFormat.SampleRate;

    /// <summary>
    /// Inactive objects are searched too, as tests look up parts such as the Chapter while they are
    /// hidden.
    /// </summary>
    public T Find<T>() where T : class => Stage.Root.GetComponentInChildren<T>(includeInactive: true)!;

    public StaffBench Start(Singer singer, Melody? melody = null)
    {
        // Another bench may have made its own stage current since the last call.
        Stage.MakeCurrent();
        melody ??= TestMelody.Tune;
        var reference = melody.ToBytes();
        card.SingAlong(singer.Sing(melody));
        Staff.SetReferenceData(reference, (uint)reference.Length);
        Staff.PrepareForScoring(key: 0);
        OpenSong(0);
        Assert.True(Staff.StartScoring());
        return this;
    }

    public void SeekTo(double seconds)
    {
        OpenSong(seconds);
        Staff.Seek(seconds);
    }

    public StaffBench RunTo(double seconds, Action? eachFrame = null)
    {
        // The last step may overshoot the goal slightly, and a time already reached plays nothing.
        while (Time < seconds)
        {
            Assert.True(Play(), "The staff reported a gap.");
            Stage.Step();
            eachFrame?.Invoke();
        }
        return this;
    }

    /// <summary>Lets some frames' worth of the song be heard, and updates the staff once.</summary>
    public bool Play(int frames = 1)
    {
        Stage.MakeCurrent();
        card.Pump(frames * FakeSoundCard.FramesPerStep);
        // FrameTimeMs works in milliseconds, while the staff and Time use seconds.
        return Staff.UpdateDrawing(new PlaybackOffsets(0).FrameTimeMs(Time * 1000) / 1000);
    }

    public void Dispose()
    {
        capture.Dispose();
        Stage.Dispose();
        folder.Dispose();
    }

    void OpenSong(double seconds)
    {
        // Only one song is open at a time. The clock is pointed at the new stream below, since the
        // old one is gone.
        song?.Dispose();
        song = AudioRuntime.Mixer.OpenStream(Bus.Music, (long)(seconds * AudioFormat.SampleRate), SongFrames);
        song.Write(new float[SongFrames * AudioFormat.Channels]);
        song.IsPaused = false;
        SongClock.Follow(song.PositionAt);
    }
}
