/*
 * Keeps the screen in step with the karaoke manager: OnStart subscribes to its state, singer and
 * lost-singer events, then calls Arrange once for the state already reached. Arrange reads the
 * manager afresh each time and sets icons, panel, message, slider and fade from that. Two things
 * carry over between runs: splashToken, through which ShowMessage replaces its own message, and
 * fade, the running tween. The null! fields have to be filled in before OnStart, since Arrange
 * uses them at once.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Arranges the karaoke view for the member's role in the room's song, and for how far that song has come.</summary>
public sealed class OnlineKaraokeListenerView(SceneObject fader, PreparingSliderBase slider, SceneObject controlPanel) : Component
{
    public const string SplashMessage_FinishingKaraoke = "カラオケを終了しています\nしばらくお待ちください";

    const float startDuration = 2;

    internal readonly OnlineRoomSplashView splash = new();
    internal SceneObject menuIcons = null!, MutePanelTapAreaForListener = null!;
    internal SceneObject goCheeringItemSelector = null!, goOnlineChat = null!;

    OnlineRoomSplashView.SplashToken? splashToken;
    Tween? fade;

    static OnlineKaraokeManager Karaoke => OnlineKaraokeManager.Instance;

    public void SetCheeringSelectorVisible(bool visible)
    {
        goCheeringItemSelector.SetActive(visible);
        goOnlineChat.SetActive(!visible);
    }

    /// <summary>
    /// The argument says whether to toggle, not what to show: active ^ true flips the selector,
    /// active ^ false leaves it as it is.
    /// </summary>
    public void SwitchCheeringSelector(bool visible) => SetCheeringSelectorVisible(goCheeringItemSelector.IsActive ^ visible);

    protected override void OnStart()
    {
        Karaoke.StateChanged += (_, _) => Arrange();
        Karaoke.IsSingerChanged += _ => Arrange();
        Karaoke.IsSingerLostChanged += _ => Arrange();
        Arrange();
    }

    void Arrange()
    {
        var (state, isListener) = (Karaoke.State, !Karaoke.IsSinger);
        var isUnderWay = state is OnlineKaraokeManagerState.Singing or OnlineKaraokeManagerState.Finishing;
        menuIcons.SetActive(isListener);
        MutePanelTapAreaForListener.SetActive(isListener && state == OnlineKaraokeManagerState.Singing);

        // The panel's buttons are the singer's; it is back for a solo song once the room's is over.
        controlPanel.SetActive(!isListener || state == OnlineKaraokeManagerState.Idle);
        ShowMessage(state switch
        {
            OnlineKaraokeManagerState.Preparing => "",
            OnlineKaraokeManagerState.Finishing => SplashMessage_FinishingKaraoke,
            OnlineKaraokeManagerState.Singing when isListener && Karaoke.IsSingerLost =>
                OnlineKaraokeManager.SplashMessage_SingerLost,
            _ => null,
        });

        // Without this, the fade to 0 begun in Singing could still be running against the fade to
        // 1 that Finishing starts on the same fader.
        fade?.Stop();
        if (state == OnlineKaraokeManagerState.Preparing)
        {
            slider.ResetState();
            SetCheeringSelectorVisible(false);
        }
        else if (isUnderWay)
        {
            slider.SetHiddenFlag(true);

            // A session that plays the song does its own fading.
            if (!Karaoke.IsKaraokeMoviePlaying)
                fade = Tween.Fade(fader, state == OnlineKaraokeManagerState.Singing ? 0 : 1, startDuration);
        }
    }

    void ShowMessage(string? message)
    {
        // Several events can lead here with the same message, which then stays up instead of being
        // closed and reopened. No token and a null message also match. The empty text of Preparing
        // is still a splash; only null means none.
        if (splashToken?.Message == message)
            return;
        splash.CloseSplash(splashToken);
        splashToken = message is null ? null : splash.ShowSplash(message);
    }
}
