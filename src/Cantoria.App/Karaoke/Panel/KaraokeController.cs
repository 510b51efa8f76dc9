namespace TolvSmph;

/// <summary>
/// The control panel of the karaoke view. It knows nothing of playback: each control calls what the session has bound to it.
/// </summary>
public sealed partial class KaraokeController : Component
{
    internal const string FavoriteAddName = "お気に入りに登録", FavoriteRemoveName = "お気に入りから削除";

    internal readonly PlayingStateIcon playingStateIcon = new();
    internal readonly LoadingSplash favSavingMask = new();
    internal KaraokeControllerCallback? callOnStop, callOnRestart, callOnKeyFlat, callOnKeySharp, callOnSaveFavorite;
    internal KaraokeControllerCallbackWithBool? callOnPause;
    internal IconButton pauseButton = null!, playButton = null!, restartButton = null!;
    internal IconButton keyFlatButton = null!, keySharpButton = null!, favoriteButton = null!;
    internal Label keyLabel = null!;
    bool isButtonsDisabled, isPaused, isContest, pauseButtonInteractable = true;

    public delegate void KaraokeControllerCallback();

    public delegate void KaraokeControllerCallbackWithBool(bool flag);

    public delegate bool KaraokeControllerCallbackReturnBool();

    public delegate bool KaraokeContorollerCallbackReturnBoolWithFloat(float value);

    /// <summary>A filled pink heart for a favourite, as on the song page; pressed then, it offers to take the song out.</summary>
    public void ShowFavorite(bool isFavorite)
    {
        favoriteButton.Name = isFavorite ? FavoriteRemoveName : FavoriteAddName;
        favoriteButton.Icon.Sprite = isFavorite ? MaterialIconKind.Heart : MaterialIconKind.HeartOutline;
        favoriteButton.Icon.Color = isFavorite ? Palette.Pink : favoriteButton.Look.Ink;
    }

    public void Reset()
    {
        (progress, buffering, isSeeking, isSeekingFlagFromManager) = (0, 0, false, false);
        (isButtonsDisabled, isTapTriggered, isTapped, forceHidden, isFixed) = (false, false, false, false, false);
        timeFromLastInteraction = 0;
        ShowPaused(false);
        playingStateIcon.Disable();
    }

    /// <summary>A live take cannot be paused or sought, and a recorded one keeps its key.</summary>
    public void SetKaraokeMode(KaraokeManager.KaraokeMode mode, KaraokeManager.RecordingMode recordingMode)
    {
        isContest = mode == KaraokeManager.KaraokeMode.Vantle;
        pauseButtonInteractable = recordingMode == KaraokeManager.RecordingMode.Replay
            || (mode == KaraokeManager.KaraokeMode.Normal && recordingMode == KaraokeManager.RecordingMode.None);
        keyFlatButton.Interactable = keySharpButton.Interactable = recordingMode == KaraokeManager.RecordingMode.None;
        AllowSeeking(pauseButtonInteractable && isSeekAllowedByManager);
    }

    public void SetKaraokePreparingStyle(bool isPreparing, bool isOnlineKraokeMode)
    {
        // A room's song runs on everybody's clock.
        var isOwnSong = !isPreparing && !isOnlineKraokeMode;
        (pauseButton.Interactable, restartButton.Interactable) = (isOwnSong && pauseButtonInteractable, isOwnSong);
        pauseButton.Look = pauseButton.Interactable ? ButtonLook.Primary : ButtonLook.Secondary;
        seekSliderRoot.IsVisible = isOwnSong;
        restartButton.SetActive(!isOnlineKraokeMode);
        UpdateOnlineButtonVisibility(isOnlineKraokeMode);
        if (isOnlineKraokeMode)
            return;
        // The foot of a tall window is where a contest has its figures.
        if (Screen.IsPortrait && !isContest)
            Fix(true);

        // It shows itself once, so that the singer knows that it is there.
        isTapTriggered = true;
    }

    public void ShowKey(int key) => keyLabel.Text = KeyController.NameOf(key);

    public void Pause(bool pause)
    {
        isTapTriggered = true;
        ShowPaused(pause);
        callOnPause?.Invoke(pause);
        if (pause)
            playingStateIcon.OnPause();
        else
            playingStateIcon.OnPlay();
    }

    public void CallOnStop() => Use(callOnStop);

    public void CallOnRestart() => Use(callOnRestart);

    public void CallOnKeyFlat() => Use(callOnKeyFlat);

    public void CallOnKeySharp() => Use(callOnKeySharp);

    public void CallOnSaveFavorite() => Use(callOnSaveFavorite);

    public void CallOnPause() => Use(() =>
    {
        Pause(!isPaused);
        isSeeking &= isPaused;
    });

    /// <summary>Closes the sound settings if they are open, and otherwise leaves the song.</summary>
    public void CallOnEscape()
    {
        if (soundCard.IsActive)
            soundCard.SetActive(false);
        else
            CallOnStop();
    }

    protected override void OnFrame()
    {
        UpdateSeekBar();
        UpdateControllerState();
        UpdateControllerFade();
    }

    void Use(KaraokeControllerCallback? callback)
    {
        isTapTriggered = true;
        if (!isButtonsDisabled)
            callback?.Invoke();
    }

    void ShowPaused(bool paused)
    {
        isPaused = paused;
        playButton.SetActive(paused);
        pauseButton.SetActive(!paused);
    }
}
