using Cantoria.Ffmpeg;
using Cantoria.Media;
using Grisk.Fonix;

namespace Grisk;

/// <summary>
/// Plays one sound file, in MP3 or any other common format, on the music bus. <see cref="Update"/> keeps it fed.
/// </summary>
public sealed class GriskFonixMp3Player : GriskDisposable
{
    BackgroundWork? decoding;

    public GriskFonixMp3Player()
    {
        if (!Fonix.Plugin.isInitialized)
            throw new InvalidOperationException("Grisk.Fonix.Plugin is not initialized.");
        GriskDisposableObjectManager.Register(this, GriskDisposableObjectManager.ModuleType.Fonix);
    }

    /// <summary>Null until a file is set.</summary>
    public SongPlayback? Playback { get; private set; }

    public StreamException? Failure => decoding?.Failure;

    public double TimeMs => Playback?.TimeMs ?? 0;

    /// <summary>Begins to decode the file, and stands paused at its start.</summary>
    public void SetFile(string path, int lengthMs)
    {
        Unload();
        var sound = new SongSound(lengthMs / 1000.0);
        Playback = new SongPlayback(AudioRuntime.Mixer, sound);
        decoding = new BackgroundWork();
        decoding.Run(async cancel =>
        {
            using var decoder = FfmpegProcess.Start([.. FfmpegProcess.FileInput(path), .. SongSound.OutputArguments()], cancel);
            // The length of a variable-rate MP3 may be only a guess.
            await sound.FillAsync(decoder, shortfall: lengthMs / 2000.0, cancel);
        });
    }

    public void Seek(double milliseconds) => Playback?.Seek(milliseconds);

    public void Pause(bool pause) => Playback?.IsPaused = pause;

    public void SetVolume(float volume) => Playback?.Volume = volume;

    public void Update() => Playback?.Pump();

    public override void Dispose()
    {
        GriskDisposableObjectManager.Unregister(this);
        Unload();
    }

    void Unload()
    {
        decoding?.Dispose();
        Playback?.Dispose();
        (decoding, Playback) = (null, null);
    }
}
