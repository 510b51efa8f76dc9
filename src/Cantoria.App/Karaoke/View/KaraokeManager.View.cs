using Grisk.Cinvo;
using Grisk.Fonix;

namespace TolvSmph;

// The view that the session runs in: showing and hiding, its shape, the fades and the progress.
public sealed partial class KaraokeManager
{
    const int QuietestMicLevel = -15;
    const float SegmentClimbSec = 1.7f;

    /// <summary>As long as a page change keeps the pointer from the screen.</summary>
    const double PressesHeldOnLeavingSec = 0.4;

    internal readonly KaraokeController uiController = new();
    internal readonly RecordingManager recordingManager = new();
    internal readonly KeyController keyController = new();
    internal readonly SongHeading heading = new();
    internal readonly WaterMark waterMark = new();
    internal readonly LoadingSplash loadingSplash = new(), seekingSplash = new();
    internal readonly DialogCommonKaraoke dialog = new();
    internal ScoringController scoreController = null!;
    internal KeyRange keyRange = null!;
    internal UserReportSender userReportSender = null!;
    internal SceneObject stageGround = null!, fadeImage = null!, levelMeterImage = null!;
    internal SceneObject scoreResultBase = null!, recConfirmDialog = null!;
    internal KaraokeViewLayout.Arrangement? layOut;
    internal SceneObject[] faderGroups = [], faderGroupsOutOnly = [];

    float fadeTime, totalDurationMs, currentPlayTimeMs, elapsedPreparingTime;
    int segmentIndex;

    public float fadeInDuration { get; set; } = 2;

    public float fadeOutDuration { get; set; } = 3;

    public Vantle.Manager vantleManager { get; } = new();

    public PreparingSliderBase preparingSliderBase { get; } = new();

    /// <summary>Holds both surfaces.</summary>
    public SceneObject karaokeVideoImageObject { get; internal set; } = null!;

    /// <summary>A line for the singer early in the song, in the place of the word about the microphone; empty for none.</summary>
    internal string notice = "";

    /// <summary>The seconds after the key indicator's first showing, which are left for a word about the microphone.</summary>
    internal bool IsTimeForVoiceHint =>
        innerState == InnerState.Playing && !IsListener && elapsedTimeFromStart is > 4.5f and < 12;

    bool IsStaffShown => isScoringEnabled && scoreController.IsVisible;

    /// <summary>The layer switch of the view, which here draws on one canvas.</summary>
    MultiCanvasController Layers => field ??= new MultiCanvasController(Owner);

    public void ShowKaraokeView()
    {
        Darken(1, panelAlpha: 1);
        Layers.AllEnabled = true;
        Grisk.Common.Plugin.SetStatusBarVisible(false);
        OnRotation(Screen.IsPortrait);
    }

    public void HideKaraokeView()
    {
        Log.Info("KaraokeView.HideKaraokeView");

        // The view may go while the member reaches for one of its buttons, as when a result ends with its music; the page
        // under it puts other buttons there.
        if (Layers.AllEnabled)
            Stage.Current.Input.HoldPresses(PressesHeldOnLeavingSec);
        Layers.AllEnabled = false;
        loadingSplash.Disable();
        seekingSplash.Disable();
        DestroyScoreResult();
        Grisk.Common.Plugin.SetStatusBarVisible(true);
    }

    public void OnRotation(bool isPortrait)
    {
        layOut?.Invoke(isPortrait, Contest is not null);
        PerformanceLayout.PlaceKeyIndicator(keyController, isPortrait, IsStaffShown, Contest is not null);
        heading.ShowMode(mode);

        // A movie that fills the window, or beside a contest's board the hole that the board's ground leaves, needs
        // nothing drawn behind it.
        stageGround.IsVisible = isPortrait || videoController != movieSurface;
    }

    public void StartFade() => fadeTime = 0;

    void ShowKeyIndicator()
    {
        PerformanceLayout.PlaceKeyIndicator(keyController, Screen.IsPortrait, IsStaffShown, Contest is not null);
        keyController.Display();
    }

    /// <summary>One step of a fade. Answers whether that was its last.</summary>
    bool UpdateFade(bool fadeIn)
    {
        var duration = fadeIn ? fadeInDuration : fadeOutDuration;
        fadeTime += FrameClock.DeltaTime;
        var done = fadeTime > duration ? 1 : fadeTime / duration;
        Darken(fadeIn ? 1 - done : done, panelAlpha: fadeIn ? 1 : 1 - done);
        if (!fadeIn)
            FadeSoundOut(done);
        return fadeTime > duration;
    }

    void Darken(float darkness, float panelAlpha)
    {
        fadeImage.Alpha = darkness;
        foreach (var group in faderGroups)
            group.Alpha = 1 - darkness;
        foreach (var group in faderGroupsOutOnly)
            group.Alpha = panelAlpha;
    }

    void FadeSoundOut(float done)
    {
        if (player.status == Player.Status.Playing)
            SetKaraokeVolume((1 - done) * SavedKaraokeVolume);
        if (recordingTarget == RecordingTarget.None)
            return;
        var level = SystemData.SystemSaveData.MicVolume;
        if (IsReplay)
            recordingManager.player.SetAudioVolumePercentage((int)((1 - done) * 100));
        else
            Mic.SetMicVolume(level - ((int)MathF.Ceiling(done * (level - QuietestMicLevel + 1)) - 1));
        recordingManager.SetOpacity((int)((1 - done) * 100));
    }

    void ShowPreparing()
    {
        Darken(1, panelAlpha: 1);
        loadingSplash.Enable();
        seekingSplash.Disable();
    }

    void HidePreparing()
    {
        loadingSplash.Disable();
        preparingSliderBase.SetPreparingValue(1);
        preparingSliderBase.SetHiddenFlag(true);
    }

    void UpdateProgress()
    {
        if (innerState is not (InnerState.Preparing or InnerState.Starting or InnerState.Playing))
            return;

        // Until the song's length is known there is nothing to show progress against, the preparation's included.
        if (totalDurationMs <= 0 && (totalDurationMs = player.GetTotalDurationMs()) <= 0)
            return;
        if (innerState == InnerState.Preparing)
            UpdatePreparingSliderValue();

        var currentBufferingTimeMs = player.GetBufferingMs();
        uiController.SetDuration(totalDurationMs);
        uiController.SetBuffering(currentBufferingTimeMs / totalDurationMs);
        if (currentBufferingTimeMs <= 0 || innerState != InnerState.Playing)
            return;
        if (!uiController.GetIsSeeking())
            uiController.SetIsSeekingFlagFromManager(false);
        currentPlayTimeMs = player.GetTimeMs();
        uiController.SetProgress(currentPlayTimeMs / totalDurationMs);
    }

    /// <summary>Each of the first two segments is worth nearly half of the bar, which creeps on while it downloads.</summary>
    void UpdatePreparingSliderValue()
    {
        var segment = player.GetPreparingSegmentIndex();
        if (segment != segmentIndex)
            (segmentIndex, elapsedPreparingTime) = (segment, 0);
        if (preparingSliderBase.GetHiddenFlag() || segment > 1)
            return;
        preparingSliderBase.SetPreparingValue(Math.Min(segment * 0.5f + Math.Min(1, elapsedPreparingTime) * 0.45f, 0.9f));
        elapsedPreparingTime += FrameClock.DeltaTime / SegmentClimbSec;
    }
}
