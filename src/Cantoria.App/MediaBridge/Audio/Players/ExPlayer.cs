/*
 * Starts the selected cue as a new voice and controls all voices of this player together. SetCue
 * only notes how to pick the cue; Prepare looks it up in the sheets, builds a paused source and
 * gives the voice to CueVoices, which may refuse it when its pool is full. Start is Prepare
 * followed by a resume. The voices live in the stage's shared CueVoices, and the player finds its
 * own there by filtering.
 */
using Cantoria.Media;
using Grisk.Common;

namespace Grisk.Fonix;

/// <summary>
/// Plays cues, any number at once. Each sound is stopped or updated through the playback that its start returns.
/// </summary>
public sealed partial class ExPlayer() : FonixObject(needsRuntime: true)
{
    const int DefaultReleaseMs = 30;

    (Zub? Sheet, Func<IReadOnlyList<Zub.Cue>, Zub.Cue?> Pick, object Name)? selection;
    /// <summary>
    /// The status while no voice sounds: Stop at first and after Stop, Error when the cue or its
    /// sound was missing, PlayEnd once a sound has been readied.
    /// </summary>
    Status whenSilent = Status.Stop;
    bool isPaused;

    public enum Status { Stop, Prep, Playing, PlayEnd, Error }

    /// <summary>
    /// An attached fader's fade-out time, 500 ms unless it is set, takes the place of the usual 30
    /// ms.
    /// </summary>
    internal int ReleaseMs => fader?.OutMs ?? DefaultReleaseMs;

    /// <summary>
    /// Voices that are fading out after a stop no longer count, so pausing, resuming and updating
    /// pass them by.
    /// </summary>
    IEnumerable<CueVoice> Voices => CueVoices.Current.Sounding.Where(voice => voice.Player == this);

    /// <summary>A null sheet stands for every loaded one.</summary>
    public void SetCue(Zub? zub, int id) => selection = (zub, cues => cues.FirstOrDefault(cue => cue.Id == id), id);

    public void SetCue(Zub? zub, string name) => selection = (zub, cues => cues.FirstOrDefault(cue => cue.Name == name), name);

    /// <summary>
    /// With a null sheet the index applies to each sheet in turn, so index 5 over sheets of 3 and
    /// 10 cues picks the sixth cue of the second.
    /// </summary>
    public void SetCueIndex(Zub? zub, int index) => selection = (zub, cues => cues.ElementAtOrDefault(index), $"#{index}");

    public ExPlayback Start()
    {
        var playback = Prepare();
        playback.Resume(Ex.ResumeMode.PreparedPlayback);
        return playback;
    }

    /// <summary>Readies the selected cue without starting it; resuming the prepared playbacks does that.</summary>
    public ExPlayback Prepare()
    {
        if (!isAvailable)
            return ExPlayback.Invalid;
        if (FindSound() is not var (sheet, sound))
        {
            whenSilent = Status.Error;
            return ExPlayback.Invalid;
        }

        var source = new ClipSource(sound, parameters.StartMs, fader?.InDelayMs ?? 0)
        {
            IsPaused = true,
            LoopCount = parameters.Loops ? -1 : 0,
            FadeInFrames = (int)AudioFormat.ToFrames(fader?.InMs ?? 0),
        };
        var voice = new CueVoice(this, sheet, source, parameters);
        voice.Apply();
        // A paused player hands its pause on, so a sound started now loses its prepared state but
        // stands still until the pause is lifted.
        if (isPaused)
            voice.Pause();
        // The new voice is added only after this: otherwise the fader's Stop would end it too, and
        // the sound before it would still count against the pool.
        CrossFadeTo(source);
        // This has to follow CrossFadeTo, whose Stop sets whenSilent to Stop.
        whenSilent = Status.PlayEnd;
        return CueVoices.Current.Add(voice);
    }

    public void Stop(bool ignoresReleaseTime = false)
    {
        foreach (var voice in Voices)
            voice.Stop(ignoresReleaseTime ? 0 : ReleaseMs);
        whenSilent = Status.Stop;
    }

    public void Pause()
    {
        isPaused = true;
        foreach (var voice in Voices)
            voice.Pause();
    }

    public void Resume(Ex.ResumeMode mode)
    {
        // PreparedPlayback leaves the pause in place and PausedPlayback lifts it. Each voice
        // treats its own pause likewise, and stays prepared only under PausedPlayback.
        isPaused &= mode == Ex.ResumeMode.PreparedPlayback;
        foreach (var voice in Voices)
            voice.Resume(mode);
    }

    public bool IsPaused() => isPaused;

    /// <summary>Milliseconds into the newest sound.</summary>
    public long GetTime() => Voices.LastOrDefault()?.Source.PlayedMs ?? 0;

    public Status GetStatus() =>
        Voices.Any(voice => !voice.IsPrepared) ? Status.Playing : Voices.Any() ? Status.Prep : whenSilent;

    protected override void Release() => Stop();

    (Zub Sheet, SoundClip Sound)? FindSound()
    {
        foreach (var sheet in selection?.Sheet is { } only ? [only] : Zub.Loaded)
        {
            // The first sheet with the cue decides. If its sound can't be loaded, later sheets
            // aren't tried and no missing cue is reported.
            if (selection?.Pick(sheet.Cues) is { } cue)
                return sheet.SoundOf(cue) is { } sound ? (sheet, sound) : null;
        }
        MediaErrorQueue.Current.Report($"W: No loaded cue sheet has the cue \"{selection?.Name}\".");
        return null;
    }
}
