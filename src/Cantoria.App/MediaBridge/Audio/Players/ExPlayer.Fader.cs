using Cantoria.Media;

namespace Grisk.Fonix;

// With a fader attached the player has one sound at a time: each start fades the one before it out.
public sealed partial class ExPlayer
{
    readonly List<AudioSource> faded = [];
    Fader? fader;

    public void AttachFader() => fader ??= new Fader();

    public void DetachFader() => fader = null;

    public void ResetFaderParameters() => fader = fader == null ? null : new Fader();

    public void SetFadeInTime(int ms) => fader?.InMs = ms;

    public void SetFadeOutTime(int ms) => fader?.OutMs = ms;

    public void SetFadeInStartOffset(int ms) => fader?.InDelayMs = ms;

    public bool IsFading() => faded.Exists(source => source.IsFading);

    void CrossFadeTo(AudioSource next)
    {
        if (fader == null)
            return;
        Stop();
        faded.RemoveAll(source => source.IsFinished);
        faded.Add(next);
    }

    sealed class Fader
    {
        public int InMs;
        public int InDelayMs;
        public int OutMs = 500;
    }
}
