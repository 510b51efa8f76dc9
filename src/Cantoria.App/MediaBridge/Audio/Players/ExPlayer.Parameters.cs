/*
 * Collects the player's settings in one immutable CueParameters, which each setter replaces with a
 * changed copy. Prepare hands the current record to a new voice, and Update gives it to a voice
 * that has already been prepared or started, whose Apply passes it to the mixer's source.
 */
namespace Grisk.Fonix;

// The setters count for sounds started afterwards; one that is playing takes them with Update or UpdateAll.
public sealed partial class ExPlayer
{
    CueParameters parameters = new();

    public void SetVolume(float volume) => parameters = parameters with { Volume = volume };

    /// <summary>
    /// 1200 cents make an octave, so 1200 doubles the playing speed and −1200 halves it.
    /// </summary>
    public void SetPitch(float cents) => parameters = parameters with { PitchCents = cents };

    public void SetStartTime(long ms) => parameters = parameters with { StartMs = ms };

    public void Loop(bool loops) => parameters = parameters with { Loops = loops };

    public void SetPanType(Ex.PanType type) => parameters = parameters with { PanType = type };

    public void SetPan3dAngle(float degrees) => parameters = parameters with { PanDegrees = degrees };

    public void SetPan3dInteriorDistance(float distance) => parameters = parameters with { PanDistance = distance };

    public void SetPan3dVolume(float volume) => parameters = parameters with { PanVolume = volume };

    /// <summary>The output is stereo, and each channel of a sound goes to its own side only.</summary>
    public void SetSendLevel(int channel, Ex.Speaker speaker, float level) => parameters = (channel, speaker) switch
    {
        (0, Ex.Speaker.FrontLeft) => parameters with { Sends = (level, parameters.Sends.Right) },
        (1, Ex.Speaker.FrontRight) => parameters with { Sends = (parameters.Sends.Left, level) },
        _ => parameters,
    };

    public void Set3dSource(Ex3dSource? source) => parameters = parameters with { Source = source };

    public void Set3dListener(Ex3dListener? listener) => parameters = parameters with { Listener = listener };

    public void SetVoicePoolIdentifier(uint identifier) => parameters = parameters with { Pool = identifier };

    public void SetVoicePriority(int priority) => parameters = parameters with { Priority = priority };

    /// <summary>A cue is one voice, so its priority is the voice's.</summary>
    public void SetCuePriority(int priority) => SetVoicePriority(priority);

    public void SetVoiceControlMethod(Ex.VoiceControlMethod method) => parameters = parameters with { ControlMethod = method };

    /// <summary>
    /// This also drops the 3D source, the listener and the pool id, but not the selected cue, the
    /// fader or the pause.
    /// </summary>
    public void ResetParameters() => parameters = new CueParameters();

    public void Update(ExPlayback playback)
    {
        // An ended playback has no voice, and one of another player is left alone, so neither
        // takes these settings.
        if (playback.Voice is { } voice && voice.Player == this)
            Update(voice);
    }

    public void UpdateAll()
    {
        foreach (var voice in Voices)
            Update(voice);
    }

    void Update(CueVoice voice)
    {
        // The voice stays in the pool where CueVoices made room for it; moving it would fill
        // another pool without that check. Its priority does change, and counts when the next
        // sound needs room. A new start time or loop setting has no effect on it, because Apply
        // passes neither on.
        voice.Parameters = parameters with { Pool = voice.Parameters.Pool };
        voice.Apply();
    }
}
