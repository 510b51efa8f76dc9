/*
 * Decides in each frame whether the control panel is up, and fades it. Input handlers and buttons
 * only set flags or ask for a state; UpdateControllerState turns the flags into a state, and
 * UpdateControllerFade, which must run after it, carries the state out. SetToShow and SetToHide
 * are requests that Settle applies at once and turns into Shown or Hidden. A fixed panel goes
 * through the same states, but its button bar stays visible.
 */
namespace TolvSmph;

// The panel comes up when the mouse moves or the picture is clicked, and fades away once it is left alone.
public sealed partial class KaraokeController
{
    const float fadeDuration = 0.25f, timeToFadeout = 2;

    internal SceneObject uiCanvasGroupRoot = null!, soundSlidersCanvasGroup = null!, soundCard = null!;
    internal Control tapArea = null!;
    internal KeyController keyController = null!;
    internal KaraokeSettingsForPlayer karaokeSettings = null!;
    RecordingManager? recordingManager;
    /// <summary>
    /// Starts as a request, so that the first frame brings both groups to their hidden look.
    /// </summary>
    ControlPanelState panelState = ControlPanelState.SetToHide;
    float timeFromLastInteraction;
    /// <summary>
    /// Either tap flag calls up a hidden panel. On a shown one isTapTriggered restarts the idle
    /// time, while isTapped, a click on the picture, sends it away.
    /// </summary>
    bool isTapTriggered, isTapped, forceHidden, isFixed, isPointerOnPanel, hasPointerMoved;

    enum ControlPanelState { SetToHide, Hidden, Appearing, SetToShow, Shown, Disappearing }

    public bool IsShown => panelState is ControlPanelState.SetToShow or ControlPanelState.Shown;

    // A pointer that has only been left where the panel came up, as after the sing button, does not hold it there.
    bool IsInUse => isSeeking || (isPaused && !isFixed) || (isPointerOnPanel && hasPointerMoved) || karaokeSettings.IsInteracted;

    public void SetRecordingManager(RecordingManager? manager) => recordingManager = manager;

    /// <summary>Disables the buttons and keeps the panel away until the next <see cref="Reset"/>.</summary>
    public void Hide() => (isButtonsDisabled, forceHidden, panelState) = (true, true, ControlPanelState.SetToHide);

    /// <summary>In a tall window the buttons stay on the screen, and only the sound settings come and go.</summary>
    public void Fix(bool flag)
    {
        // Settle reads isFixed only when a state is requested, so a change of it needs a new
        // request. A paused song keeps its panel up, unless the panel is fixed or forced away.
        panelState = flag || !isPaused || forceHidden ? ControlPanelState.SetToHide : ControlPanelState.SetToShow;
        (timeFromLastInteraction, isFixed) = (0, flag);
    }

    public void CallOnTap() => isTapped = true;

    public void CallOnSoundSettings() => Use(() => soundCard.SetActive(!soundCard.IsActive));

    /// <summary>
    /// Paired with OnDisable, so that a disabled panel hears no pointer and enabling it again does
    /// not subscribe twice.
    /// </summary>
    protected override void OnEnable() => Stage.Current.Input.PointerUsed += NoticePointer;

    protected override void OnDisable() => Stage.Current.Input.PointerUsed -= NoticePointer;

    static void ShowAndEnable(SceneObject group) => (group.Alpha, group.Interactable, group.BlocksInput) = (1, true, true);

    static void HideAndDisable(SceneObject group) => (group.Alpha, group.Interactable, group.BlocksInput) = (0, false, false);

    /// <summary>
    /// Use of the pointer while the panel's owner is not shown calls nothing up, but a wish already
    /// noted is kept.
    /// </summary>
    void NoticePointer() => (isTapTriggered, hasPointerMoved) = (isTapTriggered | Owner.IsShown, true);

    void UpdateControllerState()
    {
        isPointerOnPanel = Stage.Current.Input.Hovered is { } hovered && hovered != tapArea && hovered.IsWithin(Owner);
        var isWanted = (isTapTriggered || isTapped) && !forceHidden;
        // A panel that is fading out turns back from the alpha it has reached.
        if (isWanted && panelState is (ControlPanelState.Hidden or ControlPanelState.Disappearing))
        {
            (panelState, hasPointerMoved) = (ControlPanelState.Appearing, false);
            karaokeSettings.LoadValues();
        }
        else if (panelState == ControlPanelState.Shown)
        {
            timeFromLastInteraction = IsInUse || isTapTriggered ? 0 : timeFromLastInteraction + FrameClock.DeltaTime;
            // A click cannot dismiss a panel in use, such as one whose seek knob is held.
            if (!IsInUse && (isTapped || timeFromLastInteraction >= timeToFadeout))
                (panelState, timeFromLastInteraction) = (ControlPanelState.Disappearing, 0);
        }

        // A wish that comes while the panel is being put away is heard in the next frame.
        if (panelState != ControlPanelState.SetToHide)
            (isTapTriggered, isTapped) = (false, false);
    }

    void UpdateControllerFade()
    {
        var step = FrameClock.DeltaTime / fadeDuration;
        switch (panelState)
        {
            case ControlPanelState.SetToHide:
                Settle(isShown: false);
                soundCard.SetActive(false);
                break;
            case ControlPanelState.SetToShow:
                Settle(isShown: true);
                break;
            case ControlPanelState.Appearing:
                (uiCanvasGroupRoot.Interactable, uiCanvasGroupRoot.BlocksInput) = (true, true);
                // The sound group's alpha leads the fade, since the bar's stays at 1 when the
                // panel is fixed.
                if (FadeTo(soundSlidersCanvasGroup.Alpha + step) >= 1)
                    panelState = ControlPanelState.SetToShow;
                break;
            // The condition itself does the fading, in every frame of this state; the body runs
            // only once alpha has reached 0.
            case ControlPanelState.Disappearing when FadeTo(soundSlidersCanvasGroup.Alpha - step) <= 0:
                panelState = ControlPanelState.SetToHide;
                // A fixed panel can fade during a pause, and the pause sign must outlast it.
                if (!isPaused)
                    playingStateIcon.Disable();
                break;
        }
    }

    void Settle(bool isShown)
    {
        if (isShown)
            ShowAndEnable(soundSlidersCanvasGroup);
        else
            HideAndDisable(soundSlidersCanvasGroup);
        if (isShown || isFixed)
            ShowAndEnable(uiCanvasGroupRoot);
        else
            HideAndDisable(uiCanvasGroupRoot);
        keyController.MoveDown(isShown);
        // The recorder's picture gives way to the panel: FadeTo runs it the other way, so alpha
        // 0.25 means opacity 75.
        recordingManager?.SetOpacity(isShown ? 0 : 100);
        panelState = isShown ? ControlPanelState.Shown : ControlPanelState.Hidden;
    }

    float FadeTo(float alpha)
    {
        soundSlidersCanvasGroup.Alpha = alpha = Math.Clamp(alpha, 0, 1);
        if (!isFixed)
            uiCanvasGroupRoot.Alpha = alpha;
        recordingManager?.SetOpacity(100 - (int)(alpha * 100));
        return alpha;
    }
}
