/*
 * Ties the room page to the room manager: button presses go to it, and its events set the buttons,
 * notices and dialogs here. A start runs as a routine that tells the other members before and
 * after the request, and their pages show the same notice through KaraokeStartingNotify. The two
 * splash tokens record which notices this view holds open, and both are dropped whenever the page
 * fades in or out.
 */
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The room between songs: starting, skipping and removing booked ones, and what the member is told meanwhile.</summary>
public sealed class OnlineRoomView(ViewBase onlineRoomViewBase, LoadingSplash loadingSplash) : Component
{
    public const string DialogMessage_KaraokeRequestRejected = "他のユーザーが歌唱中のため\nカラオケの開始ができません\n歌唱が終了するまでお待ちください";
    public const string DialogMessage_KaraokeRequestTimeout = "カラオケ開始に失敗しました\n少し時間を空けてもう一度お試しください";
    public const string SplashMessage_KaraokeStarting = "カラオケを開始します";

    /// <summary>
    /// Limits the notice raised by another member's message, so it goes even when the message that
    /// the request has finished does not arrive.
    /// </summary>
    const float StartingNoticeSeconds = 10;

    internal readonly OnlineRoomSplashView splashView = new();
    internal SceneObject playButton = null!, skipButton = null!;

    OnlineRoomSplashView.SplashToken? karaokeStartingSplashToken, enteringRoomSplashToken;

    /// <summary>Another member has begun, or has finished, asking the room for a song.</summary>
    public static event Action<bool>? KaraokeStarting
    {
        // The handlers live in a Listeners object fetched from Stage.Local, so Process, which has
        // no view at hand, reaches them by the same lookup.
        add => Stage.Local<Listeners>().KaraokeStarting += value;
        remove => Stage.Local<Listeners>().KaraokeStarting -= value;
    }

    public bool IsVisible { get; private set; }

    static OnlineRoomManager Room => OnlineRoomManager.Instance;

    // The routine runs on the room manager, since this page slides away as the song begins.
    public void onStartPushed() => Room.StartRoutine(StartKaraoke());

    public void onSkipPushed() => Room.SkipKaraoke();

    public void onRemovePushed(int index) => Room.RemoveKaraoke(index);

    public void onSharePushed() => Room.RequestShareScreen(fromKaraoke: false);

    public void onFadeInDone() => loadingSplash.Disable();

    protected override void OnCreate()
    {
        onlineRoomViewBase.onFadeInStart += () => SetVisible(true);
        onlineRoomViewBase.onFadeInDone += onFadeInDone;
        onlineRoomViewBase.onFadeOutDone += () => SetVisible(false);
        Room.IsKaraokeReadyChanged += _ => ShowButtons();
        Room.KaraokeRequestFinished += (_, outcome) => Explain(outcome.Result);
        Room.IsConnectedChanged += _ => ShowStartingNotice(false);
        KaraokeStarting += OnOtherStarting;
    }

    protected override void OnEnable() => ShowButtons();

    protected override void OnFrame()
    {
        // An open dialog takes the loading panel away, and a missing dialog instance counts as
        // none open.
        var isLoading = IsVisible && Room.IsBusy && DialogCommon.Instance is not { IsOpened: true };
        if (isLoading == (enteringRoomSplashToken is not null))
            return;
        splashView.CloseSplash(enteringRoomSplashToken);
        enteringRoomSplashToken = isLoading ? splashView.ShowSplash("") : null;
    }

    protected override void OnDestroy() => KaraokeStarting -= OnOtherStarting;

    static void Announce(bool isStarting) => Room.VoipController.SendMetadataPacketForXML(
        VoipController.AllUsers, reliable: true, new KaraokeStartingNotify { isStarting = isStarting });

    /// <summary>
    /// The tokens are forgotten together with the clearing. If the entering token were kept,
    /// OnFrame would take its panel for open and not show it again while the room is busy.
    /// </summary>
    void SetVisible(bool isVisible)
    {
        (IsVisible, enteringRoomSplashToken, karaokeStartingSplashToken) = (isVisible, null, null);
        splashView.Clear();
    }

    void ShowButtons()
    {
        playButton.SetActive(Room.IsKaraokeReady);
        skipButton.SetActive(Room.BookingList.Count >= 2);
    }

    void OnOtherStarting(bool isStarting) => ShowStartingNotice(isStarting, StartingNoticeSeconds);

    void ShowStartingNotice(bool isShown, float seconds = 0)
    {
        // Closing the former token first keeps repeated messages from piling up notices; a null
        // token is ignored.
        splashView.CloseSplash(karaokeStartingSplashToken);
        karaokeStartingSplashToken = isShown ? splashView.ShowSplash(SplashMessage_KaraokeStarting, seconds) : null;
    }

    IEnumerable<Wait> StartKaraoke()
    {
        ShowStartingNotice(true);
        Announce(isStarting: true);
        Room.StartPrepareKaraoke();
        // StartPrepareKaraoke has to come before this wait, which would otherwise find no request
        // running and end the notice at once.
        yield return Wait.Until(() => !KaraokeStartProtocol.Instance.IsRequesting);
        ShowStartingNotice(false);
        Announce(isStarting: false);
    }

    /// <summary>
    /// Other outcomes pass without a dialog, and so does any outcome while the page is out of view.
    /// </summary>
    void Explain(StartRequestResult result)
    {
        if (IsVisible && result == StartRequestResult.Rejected)
            DialogCommon.ShowNotice(DialogMessage_KaraokeRequestRejected);
        else if (IsVisible && result is StartRequestResult.TimeOut or StartRequestResult.AcceptedTimeOut)
            DialogCommon.ShowNotice(DialogMessage_KaraokeRequestTimeout);
    }

    public sealed class KaraokeStartingNotify : VoipController.MetadataMessage
    {
        public bool isStarting;

        public override void Process(int userId, float time) => Stage.Local<Listeners>().KaraokeStarting?.Invoke(isStarting);
    }

    sealed class Listeners
    {
        public Action<bool>? KaraokeStarting;
    }
}
