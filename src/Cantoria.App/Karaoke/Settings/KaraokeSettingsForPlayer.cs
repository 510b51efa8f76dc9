namespace TolvSmph;

/// <summary>The settings in the control panel, which act on the running song.</summary>
public sealed class KaraokeSettingsForPlayer : KaraokeSetting
{
    internal Action<float>? setSongVolume;

    /// <summary>A slider is being held, so the control panel must not hide itself.</summary>
    public bool IsInteracted => karaokeVolSlider.isTouchingKnob || micVolSlider.isTouchingKnob || echoVolSlider.isTouchingKnob;

    /// <summary>The microphone is the song's.</summary>
    protected override bool enableMic => false;

    protected override void SetKaraokeVolume() =>
        setSongVolume?.Invoke(Grisk.Skorva.Plugin.GetKaraokeVolume(karaokeVolSlider.Value));
}
