using Cantoria.Media;
using Grisk.Fonix;

namespace Grisk;

/// <summary>Plays one sound from a file or from memory, without a cue sheet.</summary>
public abstract class GriskFonixPlayer() : FonixObject(needsRuntime: true)
{
    SoundClip? sound;
    ClipSource? source;
    bool hasFailed;
    bool isPaused;
    long startMs;
    float volume = 1;
    float frequencyRatio = 1;

    public enum Status { Stop, Prep, Playing, Playend, Error }

    public void SetData(byte[] data) => sound = SoundData.Try("sound data", () => Decode(data));

    public void SetFile(string path) => sound = SoundData.Try(path, () => Decode(File.ReadAllBytes(Common.Plugin.Resolve(path))));

    public void SetStartTime(long ms) => startMs = ms;

    public void Start()
    {
        Stop();
        if (sound == null || !isAvailable)
        {
            hasFailed = true;
            return;
        }
        source = new ClipSource(sound, startMs) { IsPaused = isPaused, Volume = volume, Speed = frequencyRatio };
        AudioRuntime.Mixer.Play(source, Bus.Effects);
    }

    public void Stop()
    {
        source?.Stop();
        (source, hasFailed) = (null, false);
    }

    public void Pause(bool pause)
    {
        isPaused = pause;
        source?.IsPaused = pause;
    }

    public bool IsPaused() => isPaused;

    public void SetVolume(float value)
    {
        volume = value;
        source?.Volume = value;
    }

    public float GetVolume() => volume;

    public void SetFrequencyRatio(float ratio)
    {
        frequencyRatio = ratio;
        source?.Speed = ratio;
    }

    public Status GetStatus() =>
        hasFailed ? Status.Error : source == null ? Status.Stop : source.IsFinished ? Status.Playend : Status.Playing;

    public int GetNumChannels() => sound?.Channels ?? 0;

    public long GetTime() => source?.PlayedMs ?? 0;

    public bool GetNumPlayedSamples(out long numSamples, out int samplingRate)
    {
        (numSamples, samplingRate) = (source?.PlayedFrames ?? 0, source?.Clip.SampleRate ?? 0);
        return source != null;
    }

    protected abstract SoundClip Decode(byte[] data);

    protected override void Release() => Stop();
}
