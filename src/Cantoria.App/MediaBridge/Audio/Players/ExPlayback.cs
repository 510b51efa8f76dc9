using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>The id of one started sound. It stays harmless to use after the sound has ended.</summary>
public readonly record struct ExPlayback(uint id)
{
    public const uint invalidId = uint.MaxValue;

    public enum Status { Prep = 1, Playing, Removed }

    public static ExPlayback Invalid => new(invalidId);

    public Status status => GetStatus();

    public long time => GetTime();

    public long timeSyncedWithAudio => GetTimeSyncedWithAudio();

    internal CueVoice? Voice => CueVoices.Current.Find(id);

    public Status GetStatus() => Voice switch
    {
        null => Status.Removed,
        { IsPrepared: true } => Status.Prep,
        _ => Status.Playing,
    };

    public void Stop(bool ignoresReleaseTime = false) => Voice?.Stop(ignoresReleaseTime ? 0 : Voice.Player.ReleaseMs);

    public void Pause() => Voice?.Pause();

    public void Resume(Ex.ResumeMode mode) => Voice?.Resume(mode);

    public bool IsPaused() => Voice is { IsPaused: true };

    /// <summary>Milliseconds played, or −1 once it has ended.</summary>
    public long GetTime() => Voice?.Source.PlayedMs ?? -1;

    /// <summary>Like <see cref="GetTime"/>, less what is still on its way to the speaker.</summary>
    public long GetTimeSyncedWithAudio() => GetTime() is >= 0 and var played
        ? Math.Max(played - (long)AudioFormat.ToMilliseconds(AudioRuntime.Mixer.Output.LatencyFrames), 0)
        : -1;

    public bool GetNumPlayedSamples(out long numSamples, out int samplingRate)
    {
        var source = Voice?.Source;
        (numSamples, samplingRate) = (source?.PlayedFrames ?? 0, source?.Clip.SampleRate ?? 0);
        return source != null;
    }
}
