/*
 * Decodes a sound file in the background into a SongSound, which a SongPlayback plays through the
 * shared mixer. SetFile must come first, since it creates both; Start, Stop and Pause then only
 * steer that playback. Volume, start time and the pause flag are kept here and so outlast a change
 * of file.
 */
using Cantoria.Ffmpeg;
using Cantoria.Media;
using Grisk.Fonix;
using static Grisk.GriskFonixPlayer;

namespace Grisk;

/// <summary>Plays one sound file, of any common format, on the music bus. <see cref="Update"/> keeps it fed.</summary>
public sealed class GriskFonixMp3Player() : FonixObject(needsRuntime: true)
{
    BackgroundWork? decoding;
    long startMs;
    float volume = 1;
    bool isStarted, isPaused;

    /// <summary>Null until a file is set.</summary>
    public SongPlayback? Playback { get; private set; }

    public StreamException? Failure => decoding?.Failure;

    /// <summary>Begins to decode the file, and stands stopped at its start.</summary>
    public void SetFile(string path, int lengthMs)
    {
        // Ends the earlier decoder and playback before their fields are overwritten, and clears
        // isStarted.
        Release();
        var sound = new SongSound(lengthMs / 1000.0);
        Playback = new SongPlayback(AudioRuntime.Mixer, sound) { Volume = volume };
        decoding = new BackgroundWork();
        decoding.Run(async cancel =>
        {
            // The shortfall is half the length in seconds: 240000 ms gives a sound of 240 s and a
            // shortfall of 120 s.
            using var decoder = FfmpegProcess.Start([.. FfmpegProcess.FileInput(path), .. SongSound.OutputArguments()], cancel);

            // The length of a variable-rate MP3 may be only a guess.
            await sound.FillAsync(decoder, shortfall: lengthMs / 2000.0, cancel);
        });
    }

    public void SetStartTime(long ms) => startMs = ms;

    /// <summary>
    /// Goes to the set start time on each call, so a Start after Stop does not resume where the
    /// sound stood.
    /// </summary>
    public void Start()
    {
        Playback?.Seek(startMs);
        Steer(started: true, isPaused);
    }

    public void Stop() => Steer(started: false, isPaused);

    public void Pause(bool pause) => Steer(isStarted, pause);

    public bool IsPaused() => isPaused;

    public void SetVolume(float value)
    {
        volume = value;
        Playback?.Volume = value;
    }

    public float GetVolume() => volume;

    public long GetTime() => (long)(Playback?.TimeMs ?? 0);

    /// <summary>
    /// The order of the arms matters: a failure outranks all else, and an unstarted player is
    /// stopped even without a file. Only a started player without a file reaches the null arm.
    /// </summary>
    public Status GetStatus() => Playback switch
    {
        _ when Failure is not null => Status.Error,
        _ when !isStarted => Status.Stop,
        null => Status.Error,
        { HasEnded: true } => Status.Playend,
        { IsBuffering: true } => Status.Prep,
        _ => Status.Playing,
    };

    public void Update() => Playback?.Pump();

    protected override void Release()
    {
        decoding?.Dispose();
        Playback?.Dispose();
        (decoding, Playback, isStarted) = (null, null, false);
    }

    /// <summary>
    /// The playback runs only when started and not paused. Start while paused therefore seeks but
    /// stays silent until Pause(false).
    /// </summary>
    void Steer(bool started, bool paused)
    {
        (isStarted, isPaused) = (started, paused);
        Playback?.IsPaused = !started || paused;
    }
}
