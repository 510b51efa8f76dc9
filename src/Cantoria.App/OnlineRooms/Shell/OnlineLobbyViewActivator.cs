namespace TolvSmph.OnlineKaraoke;

/// <summary>Picks the online screen that fits the state of the lobby, the room and its song.</summary>
public sealed class OnlineLobbyViewActivator : Component
{
    public const string NotSupportedMessage = "お使いのデバイスでは\nユニソーラ(カラオケルーム)を\nご利用いただけません";

    internal StateViewPair[] views = [];
    internal TransitionManager transitionManager = null!;
    internal SceneObject backgrondImage = null!;

    // Only the last choice made during a slide counts.
    ViewBase? pendingView;

    public static OnlineLobbyViewActivator Instance => MainScreen.Current.One<OnlineLobbyViewActivator>();

    /// <summary>While it is true, changes of state switch the screen.</summary>
    public bool IsActivated { get; private set; }

    static OnlineLobby Lobby => OnlineLobby.Instance;

    /// <summary>Opens the online screens.</summary>
    public void Enter()
    {
        if (!OnlineLobby.CheckDeviceSupported())
        {
            DialogCommon.ShowError(NotSupportedMessage);
            return;
        }
        if (!IsActivated)
        {
            IsActivated = true;
            Choose();
        }
        backgrondImage.SetActive(true);
    }

    public void Leave() => (IsActivated, pendingView) = (false, null);

    public void OnlineLobbyViewLeaved()
    {
        if (Lobby.CurrentState == OnlineLobby.State.NotConnetted && !OnlineRoomManager.Instance.IsConnected)
            backgrondImage.SetActive(false);
    }

    public void ChangeView(OnlineLobby.State lobbyState, bool isRoomStarted, OnlineKaraokeManagerState karaokeState)
    {
        if (!IsActivated)
            return;
        var now = (lobbyState, isRoomStarted, karaokeState != OnlineKaraokeManagerState.Idle);
        pendingView = views.FirstOrDefault(pair => (pair.state, pair.isRoomStarted, pair.isKaraokeStarted) == now)?.view;
        OnFrame();
    }

    protected override void OnStart()
    {
        Lobby.OnStateChanged += OnLobbyStateChanged;
        OnlineRoomManager.Instance.IsConnectedChanged += _ => Choose();
        OnlineKaraokeManager.Instance.StateChanged += (_, _) => Choose();
        transitionManager.Departing += FollowNavigation;
    }

    protected override void OnFrame()
    {
        if (pendingView is not { } view || transitionManager.IsInTransition)
            return;
        pendingView = null;
        transitionManager.ForwardFromMainTo(view);
    }

    protected override void OnDestroy() => Lobby.OnStateChanged -= OnLobbyStateChanged;

    void OnLobbyStateChanged(OnlineLobby.State state) => Choose();

    void Choose() => ChangeView(Lobby.CurrentState, OnlineRoomManager.Instance.IsConnected, OnlineKaraokeManager.Instance.State);

    // The way back may lead to an online screen that no longer fits, so arriving by any road chooses anew.
    void FollowNavigation(ViewBase page)
    {
        if (views.Any(pair => pair.view == page))
        {
            Enter();
            return;
        }
        Leave();
        OnlineLobbyViewLeaved();
    }

    internal sealed record StateViewPair(OnlineLobby.State state, bool isRoomStarted, bool isKaraokeStarted, ViewBase view);
}
