using Grisk;
using Grisk.Fonix;

namespace TolvSmph;

/// <summary>Locks a slider of the voice while the voice is not played back, when it would change nothing.</summary>
public sealed class VolumeSliderGrayOut(VolumeSlider volumeSlider) : Component
{
    const float UPDATE_INTERVAL_TIME_SEC = 0.1f;

    float updateTimeSec;

    /// <summary>A recorded voice is played back on any output.</summary>
    public bool ForceEnabled { get; set; }

    public bool isGrayOut => !volumeSlider.isUsable;

    protected override void OnEnable() => Decide();

    protected override void OnFrame()
    {
        if ((updateTimeSec += FrameClock.DeltaTime) >= UPDATE_INTERVAL_TIME_SEC)
            Decide();
    }

    void Decide()
    {
        updateTimeSec = 0;
        var isMuted = !ForceEnabled
            && (Mic.IsUsingBuiltInSpeaker() || (ScreenMirrorMonitor.IsMirroring() && !Mic.IsUsingWiredOutput()));
        if (isMuted != isGrayOut)
            volumeSlider.isUsable = !isMuted;
    }
}
