using Grisk.Fonix;
using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// The one room this device can be in: it joins the room that the lobby names, keeps its member list, steps its protocols
/// and leaves it. It comes before the room's other components in the scene, since they reach it when they are created.
/// </summary>
public sealed partial class OnlineRoomManager : Component, IOnlineRoom
{
    public const float OnlineRoomVolumeMultiplier = 6;

    const int MicStartDelayTime = 100;
    const int MicRouteCheckIntervalMsec = 100;

    static readonly PrefixedLog log = new("[OnlineRoom] ");

    readonly MicHandler micHandler = new();
    readonly Repeater micInputRouteChecker = new(MicRouteCheckIntervalMsec);

    public event Action<bool>? IsConnectedChanged;
    public event Action<bool>? IsBusyChanged;

    public static OnlineRoomManager Instance => Stage.Get<OnlineRoomManager>();

    public VoipController VoipController { get; } = new(FetchRoomToken);

    public int UserId => VoipController.UserId;

    /// <summary>From joining until leaving is complete, which waits for a running song to stop.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Empty outside a room.</summary>
    public string RoomId { get; private set; } = "";

    public bool IsChatLibRunning { get; private set => SetBusyCause(ref field, value); }

    public bool IsProtocolReady => RoomProtocols.IsReady;

    public bool IsBusy => IsKaraokeRequesting || !IsChatLibRunning || !IsProtocolReady;

    string IOnlineRoom.OwnZorpId => OwnZorpId;

    DateTime IOnlineRoom.ServerTime => Lobby.ServerTime;

    DateTime IOnlineRoom.LobbyCreateTime => Lobby.LobbyCreateTime;

    static string OwnZorpId => SystemData.SystemSaveData.PublicId;

    static OnlineLobby Lobby => OnlineLobby.Instance;

    static bool IsInLobby => Lobby.CurrentState == OnlineLobby.State.Connected;

    protected override void OnCreate() => Stage.Current.Provide(this).Provide<IOnlineRoom>(this);

    protected override void OnStart()
    {
        VoipController.StateChanged += OnVoipStatusChanged;
        VoipController.Initialize();
        FollowKaraoke();
        Lobby.OnRoomIdGiven += OnRoomIdGiven;
        Lobby.OnStateChanged += OnLobbyStateChanged;
        Lobby.IsRoomConnected = () => IsConnected;
        Lobby.IsRoomOverTime = () => IsOverTime;
        UserIdExchangeProtocol.Instance.IsReadyChanged += OnExchangeReadyChanged;
        ParentProtocol.Instance.StateChanged += AnnounceBusy;
    }

    protected override void OnFrame()
    {
        if (!IsConnected)
            return;
        RoomProtocols.Update();
        // While members only talk, nobody wants to hear their own voice played back.
        if (micInputRouteChecker.TakeTurn() && IsKaraokeIdle)
            Mic.LoopbackMode = Mic.LoopbackModeType.AlwaysDisabled;
        CheckOverTime();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused || !IsConnected)
            return;
        (RoomMemberUpdateHolmTime, RoomMemberUpdateServerTime, pollCount) = (0, DateTime.MinValue, 0);
        RoomProtocols.Reset();
    }

    protected override void OnQuit()
    {
        karaoke?.HandleQuit();
        ExitRoom();
        VoipController.Finish();
    }

    // The protocols belong to the stage and outlive a scene; the channels are bound to this scene's connection.
    protected override void OnDestroy()
    {
        Lobby.OnRoomIdGiven -= OnRoomIdGiven;
        Lobby.OnStateChanged -= OnLobbyStateChanged;
        UserIdExchangeProtocol.Instance.IsReadyChanged -= OnExchangeReadyChanged;
        ParentProtocol.Instance.StateChanged -= AnnounceBusy;
        if (IsConnected)
        {
            StopTakingPart();
            Disconnect();
        }
        Stage.Current.Provide<BinaryDataTransceiver>(null).Provide<OnlineKaraokeScoringDataTransceiver>(null);
    }

    void SetConnected(bool isConnected)
    {
        IsConnected = isConnected;
        pollCount = 0;
        if (isConnected)
        {
            LobbyApiUpdator.Instance.DispatchForPolling += Poll;
            OnlineRoomLoadingMeasurer.Instance.Start();
        }
        else
        {
            RoomId = "";
            LobbyApiUpdator.Instance.DispatchForPolling -= Poll;
            OnlineRoomLoadingMeasurer.Instance.Stop();
        }
        IsConnectedChanged?.Invoke(isConnected);
    }

    void OnVoipStatusChanged(VoipControllerState state)
    {
        IsChatLibRunning = state is not (VoipControllerState.Connecting or VoipControllerState.Stopping);
        if (state == VoipControllerState.Running)
            After(MicStartDelayTime / 1000f, PauseMicUnlessRunning);
        else
            PauseMicUnlessRunning();
    }

    void PauseMicUnlessRunning() =>
        micHandler.Pause(VoipController.State != VoipControllerState.Running, MicHandler.PauseReason.VoipController);

    void OnExchangeReadyChanged(bool isReady) => AnnounceBusy();

    void SetBusyCause(ref bool cause, bool value)
    {
        if (cause == value)
            return;
        cause = value;
        AnnounceBusy();
    }

    void AnnounceBusy() => IsBusyChanged?.Invoke(IsBusy);
}
