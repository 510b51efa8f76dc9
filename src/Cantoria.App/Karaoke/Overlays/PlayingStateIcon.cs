namespace TolvSmph;

/// <summary>A pause sign that stays for as long as the pause, and a play sign that takes over for a second after it.</summary>
public sealed class PlayingStateIcon : Component
{
    const float fadeDuration = 0.25f, showPlayingDuration = 1;

    internal SceneObject pausedIcon = null!, playingIcon = null!;
    State state;
    float phaseTime;

    // Each sign fades from wherever it stands, so that a quick change of mind makes no jump.
    enum State { Disabled, Paused, Playing }

    public void OnPause() => state = State.Paused;

    public void OnPlay() => (state, phaseTime) = (state == State.Disabled ? state : State.Playing, 0);

    public void Disable() => (state, pausedIcon.Alpha, playingIcon.Alpha) = (State.Disabled, 0, 0);

    protected override void OnCreate() => Disable();

    protected override void OnFrame()
    {
        if (state == State.Playing && (phaseTime += FrameClock.DeltaTime) >= fadeDuration + showPlayingDuration)
            state = State.Disabled;
        Fade(pausedIcon, state == State.Paused);
        Fade(playingIcon, state == State.Playing);
    }

    static void Fade(SceneObject icon, bool isIn) =>
        icon.Alpha = Math.Clamp(icon.Alpha + (isIn ? 1 : -1) * FrameClock.DeltaTime / fadeDuration, 0, 1);
}
