/*
 * Holds one decoded sound and the settings for it, and plays it through the mixer's effects bus.
 * SetData or SetFile decodes through the subclass's Decode; Start then wraps the clip in a new
 * ClipSource, and Apply copies the settings to it. Setters that go through Apply reach the running
 * source at once, while start time, pre-delay and loop count are read only by Start. The status is
 * worked out from the source and the failure flag.
 */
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
    int loopCount;
    float volume = 1, frequencyRatio = 1, maxFrequencyRatio = float.MaxValue, preDelayMs;
    (float Left, float Right) channelVolumes = (1, 1);

    public enum Status { Stop, Prep, Playing, Playend, Error }

    /// <summary>
    /// This replaces only the clip for the next Start; a source that is already running keeps the
    /// one it was made with.
    /// </summary>
    public void SetData(byte[] data) => sound = SoundData.Try("sound data", () => Decode(data));

    public void SetFile(string path) => sound = SoundData.Try(path, () => Decode(File.ReadAllBytes(Common.Plugin.Resolve(path))));

    public void SetStartTime(long ms) => startMs = ms;

    /// <summary>The silence before the next start.</summary>
    public void SetPreDelay(float ms) => preDelayMs = ms;

    /// <summary>How often the next start repeats the sound; for ever when negative.</summary>
    public void LimitLoopCount(int count) => loopCount = count;

    /// <summary>Lets the sound run to its end and no further.</summary>
    public void BreakLoop() => source?.LoopCount = 0;

    public void Start()
    {
        // Stop comes first because it also clears hasFailed, which the check below may set again.
        Stop();
        if (sound == null || !isAvailable)
        {
            hasFailed = true;
            return;
        }
        source = new ClipSource(sound, startMs, (int)preDelayMs) { LoopCount = loopCount };
        // The settings go in before the mixer gets the source, so that it doesn't begin at default
        // volume or run although the player is paused.
        Apply();
        AudioRuntime.Mixer.Play(source, Bus.Effects);
    }

    public void Stop()
    {
        source?.Stop();
        (source, hasFailed) = (null, false);
    }

    /// <summary>
    /// The pause belongs to the player and outlasts Stop, so a sound started while it is set stands
    /// still until Pause(false).
    /// </summary>
    public void Pause(bool pause) => Apply(out isPaused, pause);

    public bool IsPaused() => isPaused;

    public void SetVolume(float value) => Apply(out volume, value);

    public float GetVolume() => volume;

    public void SetChannelVolume(int channel, float value) =>
        Apply(out channelVolumes, (channel == 0 ? value : channelVolumes.Left, channel == 1 ? value : channelVolumes.Right));

    public void SetFrequencyRatio(float ratio) => Apply(out frequencyRatio, ratio);

    public void SetMaxFrequencyRatio(float ratio) => Apply(out maxFrequencyRatio, ratio);

    /// <summary>
    /// A failed start comes before everything else. A paused source counts as Playing, and Prep is
    /// never returned.
    /// </summary>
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

    void Apply<T>(out T setting, T value)
    {
        setting = value;
        Apply();
    }

    void Apply()
    {
        // The wanted ratio is kept and limited only here: a ratio of 2 under a maximum of 1.5
        // plays at 1.5, and raising the maximum to 3 brings back 2.
        if (source is { } playing)
            (playing.IsPaused, playing.Volume, playing.Balance, playing.Speed) =
                (isPaused, volume, channelVolumes, Math.Min(frequencyRatio, maxFrequencyRatio));
    }
}
