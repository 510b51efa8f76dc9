using Grisk.Fonix;

namespace TolvSmph;

/// <summary>The volumes and switches of karaoke. Every change is saved at once.</summary>
public class KaraokeSetting : Component
{
    public readonly VolumeSlider karaokeVolSlider = new("カラオケ音量"), micVolSlider = new("マイク音量"), echoVolSlider = new("エコー");
    public readonly VolumeSliderGrayOut micGrayOut, echoGrayOut;

    internal ToggleButton? backgroundMovieToggle, imageQualityToggle, sendVideoToggle, vibrationToggle, micDeviceToggle;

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
        var defaults = new SystemSaveData();
        (Saved.KaraokeVolume, Saved.MicVolume, Saved.EchoVolume) = (defaults.KaraokeVolume, defaults.MicVolume, defaults.EchoVolume);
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
        SetKaraokeVolume();
    }

    /// <summary>The settings page plays no music.</summary>
    protected virtual void SetKaraokeVolume() { }

    protected override void OnCreate()
    {
        karaokeVolSlider.onValueMoved += SetKaraokeVolume;
        micVolSlider.onValueMoved += SetMicVolume;
        echoVolSlider.onValueMoved += SetEchoVolume;
        karaokeVolSlider.onValueChanged += Saving(() => Saved.KaraokeVolume = karaokeVolSlider.Value);
        micVolSlider.onValueChanged += Saving(() => Saved.MicVolume = micVolSlider.Value);
        echoVolSlider.onValueChanged += Saving(() => Saved.EchoVolume = echoVolSlider.Value);
        backgroundMovieToggle?.onToggling += Saving(() => Saved.BackgroundMovie = backgroundMovieToggle.Value ? 1 : 0);
        backgroundMovieToggle?.onToggling += FollowBackgroundMovie;
        imageQualityToggle?.onToggling += Saving(() => Saved.VideoQuality = imageQualityToggle.Value ? 0 : 1);
        sendVideoToggle?.onToggling += Saving(() => Saved.OnlineRoomChatCameraActive = sendVideoToggle.Value);
        vibrationToggle?.onToggling += Saving(() => Saved.VibrationType = vibrationToggle.Value ? 1 : 0);
        micDeviceToggle?.onToggling += Saving(() => Saved.MicDeviceType = micDeviceToggle.Value ? 1 : 0);
    }

    protected override void OnEnable()
    {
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

    static Action Saving(Action store) => () =>
    {
        store();
        SystemData.SaveSystemSaveData();
    };

    void ResetState()
    {
        (karaokeVolSlider.Value, micVolSlider.Value, echoVolSlider.Value) = (Saved.KaraokeVolume, Saved.MicVolume, Saved.EchoVolume);
        SetMicVolume();
        SetEchoVolume();
        backgroundMovieToggle?.Value = Saved.BackgroundMovie == 1;
        imageQualityToggle?.Value = Saved.VideoQuality == 0;
        sendVideoToggle?.Value = Saved.OnlineRoomChatCameraActive;
        vibrationToggle?.Value = Saved.VibrationType != 0;
        micDeviceToggle?.Value = Saved.MicDeviceType != 0;
        FollowBackgroundMovie();
    }

    void SetMicVolume() => Mic.SetMicVolume(micVolSlider.Value);

    void SetEchoVolume() => Mic.SetEchoVolume(echoVolSlider.Value);

    void FollowBackgroundMovie() => imageQualityToggle?.SetEnableState(backgroundMovieToggle?.Value != false);
}
