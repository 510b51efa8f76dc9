namespace TolvSmph.OnlineKaraoke;

/// <summary>The switches for the own voice and camera and for the others' video, on a panel that fades when left alone.</summary>
public sealed class OnlineRoomSettingPanelView : Component
{
    const float fadeDuration = 0.25f, timeToFadeout = 2;

    internal SceneObject panel = null!;
    internal SceneObject muteSendVideoButton = null!, unmuteSendVideoButton = null!;
    internal SceneObject muteVoiceButton = null!, unmuteVoiceButton = null!;
    internal SceneObject muteReceiveVideoButton = null!, unmuteReceiveVideoButton = null!;

    // Where the machine has no camera, the switch would promise a picture that nobody gets.
    internal SceneObject noCameraButton = null!;

    /// <summary>The button that opens and closes the panel, which a press outside the panel leaves to do its own work.</summary>
    internal SceneObject gear = null!;

    InputRouter? input;
    ControlPanelState panelState;
    float timeFromLastInteraction;
    bool isTapTriggered, isTapped, forceHidden, isDismissed, isClosingPress;

    enum ControlPanelState { SetToHide, Hidden, Appearing, SetToShow, Shown, Disappearing }

    static OnlineRoomVoiceActivity Activity => OnlineRoomVoiceActivity.Instance;

    bool IsUp => panelState is ControlPanelState.Appearing or ControlPanelState.SetToShow or ControlPanelState.Shown;

    public void CallOnMuteSendVideo() => Use("MuteSendVideo", Activity.SetSelfCameraActivity, false);

    public void CallOnUnmuteSendVideo() => Use("UnmuteSendVideo", Activity.SetSelfCameraActivity, true);

    public void CallOnMuteVoice() => Use("MuteVoice", Activity.SetSelfVoiceActivity, false);

    public void CallOnUnmuteVoice() => Use("UnmuteVoice", Activity.SetSelfVoiceActivity, true);

    public void CallOnMuteReceiveVideo() => Use("MuteReceiveVideo", Activity.SetVideoReceiveActivity, false);

    public void CallOnUnmuteReceiveVideo() => Use("UnmuteReceiveVideo", Activity.SetVideoReceiveActivity, true);

    // The tap area lies outside the panel, so a press on it that has already sent the panel away must not bring it back.
    public void CallOnTap() => isTapped = !isClosingPress;

    /// <summary>
    /// The gear: it brings the panel up as a button press would, and sends it away while it is up. One that already fades
    /// away comes back, so that a switch clicked right after the gear is there to take the click.
    /// </summary>
    public void CallOnGear()
    {
        if (IsUp)
            isDismissed = true;
        else
            isTapTriggered = true;
    }

    /// <summary>Keeps the panel away until the next <see cref="Reset"/>.</summary>
    public void Hide() => (forceHidden, panelState) = (true, ControlPanelState.SetToHide);

    public void Reset() =>
        (timeFromLastInteraction, isTapTriggered, isTapped, forceHidden, isDismissed) = (0, false, false, false, false);

    protected override void OnEnable()
    {
        Reset();
        (input = Stage.Current.Input).PointerPressed += NoticePress;
    }

    protected override void OnFrame()
    {
        UpdateState();
        UpdateFade();
        if (panelState != ControlPanelState.Hidden)
            ChooseButtons();
    }

    protected override void OnDisable()
    {
        input?.PointerPressed -= NoticePress;
        Hide();
    }

    // A press anywhere but on the panel sends it away at once, while it comes in as well, and still goes where it lands.
    void NoticePress(SceneObject? hit)
    {
        isClosingPress = IsUp && hit?.IsWithin(panel) != true && hit?.IsWithin(gear) != true;
        isDismissed |= isClosingPress;
    }

    static void Choose(bool isOn, SceneObject mute, SceneObject unmute)
    {
        mute.SetActive(isOn);
        unmute.SetActive(!isOn);
    }

    void Use(string name, Action<bool> setSwitch, bool isOn)
    {
        Log.Info($"Call {name}");
        isTapTriggered = true;
        setSwitch(isOn);
    }

    void ChooseButtons()
    {
        var hasCamera = Stage.Find<Cantoria.Media.ICamera>() is { IsAvailable: true };
        muteSendVideoButton.SetActive(hasCamera && Activity.IsSelfCameraActive);
        unmuteSendVideoButton.SetActive(hasCamera && !Activity.IsSelfCameraActive);
        noCameraButton.SetActive(!hasCamera);
        Choose(Activity.IsSelfVoiceActive, muteVoiceButton, unmuteVoiceButton);
        Choose(Activity.IsReceiveVideo, muteReceiveVideoButton, unmuteReceiveVideoButton);
    }

    void UpdateState()
    {
        if (panelState is ControlPanelState.Hidden or ControlPanelState.Disappearing
            && (isTapped || isTapTriggered) && !forceHidden)
        {
            // A button that can be seen takes its click, while the panel fades in or out as well.
            (panelState, panel.BlocksInput) = (ControlPanelState.Appearing, true);
        }
        else if (IsUp && isDismissed)
        {
            (panelState, timeFromLastInteraction) = (ControlPanelState.Disappearing, 0);
        }
        else if (panelState == ControlPanelState.Shown)
        {
            var isInUse = isTapTriggered || Stage.Current.Input.Hovered?.IsWithin(panel) == true;
            timeFromLastInteraction = isInUse ? 0 : timeFromLastInteraction + FrameClock.DeltaTime;
            if (isTapped || timeFromLastInteraction >= timeToFadeout)
                (panelState, timeFromLastInteraction) = (ControlPanelState.Disappearing, 0);
        }
        (isTapped, isTapTriggered, isDismissed) = (false, false, false);
    }

    void UpdateFade()
    {
        var step = FrameClock.DeltaTime / fadeDuration;
        switch (panelState)
        {
            case ControlPanelState.SetToHide:
                (panel.Alpha, panel.BlocksInput, panelState) = (0, false, ControlPanelState.Hidden);
                break;
            case ControlPanelState.SetToShow:
                (panel.Alpha, panel.BlocksInput, panelState) = (1, true, ControlPanelState.Shown);
                break;
            case ControlPanelState.Appearing when (panel.Alpha += step) > 1:
                panelState = ControlPanelState.SetToShow;
                break;
            case ControlPanelState.Disappearing when (panel.Alpha -= step) < 0:
                panelState = ControlPanelState.SetToHide;
                break;
        }
    }
}
