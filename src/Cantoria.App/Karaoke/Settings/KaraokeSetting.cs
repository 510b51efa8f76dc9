/*
 * Ties the sliders and switches of the karaoke settings to the saved system data and to the
 * microphone. ResetState carries the saved values into the controls, and the handlers hooked up in
 * OnCreate carry changes back. A slider's movement is passed on while it is dragged but saved when
 * it is let go, whereas a switch is saved with its click. Controls set from code raise no event,
 * so such code must apply the effects itself.
 */
using Grisk.Fonix;
using static TolvSmph.SystemData;

namespace TolvSmph;

/// <summary>The volumes and switches of karaoke. Every change is saved at once.</summary>
public class KaraokeSetting : Component
{
    public readonly VolumeSlider karaokeVolSlider = new("カラオケ音量"), micVolSlider = new("マイク音量"), echoVolSlider = new("エコー");
    public readonly VolumeSliderGrayOut micGrayOut, echoGrayOut;

    /// <summary>
    /// Null where the panel shows no such switch, and a reset then leaves that setting alone.
    /// KaraokeSettingsLayout fills them in, which must happen before OnCreate, as that subscribes
    /// only to those it finds.
    /// </summary>
    internal ToggleButton? backgroundMovieToggle, imageQualityToggle, sendVideoToggle, vibrationToggle, micDeviceToggle;

    /// <summary>
    /// Set only by a start made here, so that OnDisable doesn't stop a microphone that a room is
    /// using.
    /// </summary>
    bool isRunningMic;

    public KaraokeSetting()
    {
        micVolSlider.Add(micGrayOut = new VolumeSliderGrayOut(micVolSlider));
        echoVolSlider.Add(echoGrayOut = new VolumeSliderGrayOut(echoVolSlider));
    }

    /// <summary>Runs the microphone while the panel is shown, so that the member hears what the sliders do.</summary>
    protected virtual bool enableMic => true;

    static SystemSaveData Saved => SystemData.SystemSaveData;

    public void LoadValues() => ResetState();

    /// <summary>Restores the defaults of what this panel shows.</summary>
    public void ResetSettings()
    {
        // A new save object supplies the defaults. Switch settings are copied only where the
        // switch exists, so a reset in the control panel, which has just the sliders, keeps the
        // picture and device settings.
        var defaults = new SystemSaveData();
        Saved.KaraokeVolume = defaults.KaraokeVolume;
        Saved.MicVolume = defaults.MicVolume;
        Saved.EchoVolume = defaults.EchoVolume;
        if (backgroundMovieToggle is not null)
            Saved.BackgroundMovie = defaults.BackgroundMovie;
        if (imageQualityToggle is not null)
            Saved.VideoQuality = defaults.VideoQuality;
        if (sendVideoToggle is not null)
            Saved.OnlineRoomChatCameraActive = defaults.OnlineRoomChatCameraActive;
        if (vibrationToggle is not null)
            Saved.VibrationType = defaults.VibrationType;
        if (micDeviceToggle is not null)
            Saved.MicDeviceType = defaults.MicDeviceType;
        SystemData.SaveSystemSaveData();
        ResetState();
        // ResetState applies the microphone and echo volumes but not the song's, and setting the
        // slider raised no event.
        SetKaraokeVolume();
    }

    /// <summary>The settings page plays no music.</summary>
    protected virtual void SetKaraokeVolume() { }

    protected override void OnCreate()
    {
        karaokeVolSlider.onValueMoved += SetKaraokeVolume;
        micVolSlider.onValueMoved += SetMicVolume;
        echoVolSlider.onValueMoved += SetEchoVolume;
        karaokeVolSlider.onValueChanged += SaveKaraokeVolume;
        // Also raised when the slider is locked after being moved in a drag, so the value reached
        // by then is saved.
        micVolSlider.onValueChanged += SaveMicVolume;
        echoVolSlider.onValueChanged += SaveEchoVolume;
        backgroundMovieToggle?.onToggling += SaveBackgroundMovie;
        imageQualityToggle?.onToggling += SaveImageQuality;
        sendVideoToggle?.onToggling += SaveSendVideo;
        vibrationToggle?.onToggling += SaveVibrationType;
        micDeviceToggle?.onToggling += SaveMicDeviceType;
    }

    protected override void OnEnable()
    {
        // Read anew at each showing, as another panel may have changed the saved values meanwhile.
        ResetState();

        // A microphone that already runs is a room's, which decides about it alone.
        if (!enableMic || Mic.IsStarted)
            return;
        Mic.LoopbackMode = Mic.LoopbackModeType.EnabledUsingEarphone;
        isRunningMic = Mic.Start();
    }

    protected override void OnDisable()
    {
        if (isRunningMic)
            Mic.Stop();
        isRunningMic = false;
    }

    static void Save(Action<SystemSaveData> change)
    {
        change(Saved);
        SystemData.SaveSystemSaveData();
    }

    void ResetState()
    {
        karaokeVolSlider.Value = Saved.KaraokeVolume;
        micVolSlider.Value = Saved.MicVolume;
        echoVolSlider.Value = Saved.EchoVolume;
        SetMicVolume();
        SetEchoVolume();
        backgroundMovieToggle?.Value = Saved.BackgroundMovie == BackgroundMovieOn;
        imageQualityToggle?.Value = Saved.VideoQuality == VideoQualityHigh;
        sendVideoToggle?.Value = Saved.OnlineRoomChatCameraActive;
        // Any stored value but off shows as on, and below, any but recommended; showing it doesn't
        // rewrite what is stored.
        vibrationToggle?.Value = Saved.VibrationType != VibrationTypeOff;
        micDeviceToggle?.Value = Saved.MicDeviceType != MicDeviceTypeRecommended;
        FollowBackgroundMovie();
    }

    void SetMicVolume() => Mic.SetMicVolume(micVolSlider.Value);

    void SetEchoVolume() => Mic.SetEchoVolume(echoVolSlider.Value);

    void SaveKaraokeVolume() => Save(it => it.KaraokeVolume = karaokeVolSlider.Value);

    void SaveMicVolume() => Save(it => it.MicVolume = micVolSlider.Value);

    void SaveEchoVolume() => Save(it => it.EchoVolume = echoVolSlider.Value);

    void SaveBackgroundMovie()
    {
        Save(it => it.BackgroundMovie = backgroundMovieToggle!.Value ? BackgroundMovieOn : BackgroundMovieOff);
        FollowBackgroundMovie();
    }

    void SaveImageQuality() => Save(it => it.VideoQuality = imageQualityToggle!.Value ? VideoQualityHigh : VideoQualityLow);

    void SaveSendVideo() => Save(it => it.OnlineRoomChatCameraActive = sendVideoToggle!.Value);

    void SaveVibrationType() => Save(it => it.VibrationType = vibrationToggle!.Value ? VibrationTypeOn : VibrationTypeOff);

    void SaveMicDeviceType() =>
        Save(it => it.MicDeviceType = micDeviceToggle!.Value ? MicDeviceTypeFix : MicDeviceTypeRecommended);

    /// <summary>
    /// Locks the quality switch while the background video is off. Without a background switch the
    /// comparison is null != false, which is true, so the quality switch stays usable.
    /// </summary>
    void FollowBackgroundMovie() => imageQualityToggle?.SetEnableState(backgroundMovieToggle?.Value != false);
}
