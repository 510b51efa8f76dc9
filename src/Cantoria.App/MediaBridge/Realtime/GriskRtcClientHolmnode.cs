/*
 * Moves status in two steps: a call such as Login sets the interim state and asks the client, and
 * Raise sets the state reached when the event is drained in OnFrame. Raise updates the properties
 * first and then invokes the handlers, so they see the new state. Sending and receiving are
 * switched separately with StartConnection and StopConnection, which may run before a room is
 * entered; leaving a room or losing the connection stops them through LeaveBehind.
 */
using static Fennrow.Rtc.GriskRtcClient;

namespace Fennrow.Rtc;

/// <summary>Owns the real-time client, keeps the order login, entry, leave, and raises its events once a frame.</summary>
public sealed partial class GriskRtcClientHolmnode : Component
{
    const string InvalidState = "[GRISKRTC] Invalid function call with incompatible state.";

    bool isStarted, isConnectedAtPause;

    /// <summary>
    /// The order counts, since hasLoggedIn and hasEnteredRoom compare with &gt;=. EnteringRoom and
    /// LeavingRoom lie above LoggedIn and so count as logged in, but below EnteredRoom and so not
    /// as in the room.
    /// </summary>
    public enum Status { Idle, LoggingIn, LoggedIn, EnteringRoom, LeavingRoom, EnteredRoom }

    public event Action? OnLoggedIn;
    public event Action<RoomId>? OnRoomCreated;
    public event Action<RoomId>? OnEnteredRoom;
    public event Action<RoomId>? OnDisconnectedRoom;
    public event Action<UserId>? OnOtherUserEnteredRoom;
    public event Action<UserId>? OnOtherUserDisconnectedRoom;
    public event Action<UserId>? OnCustomBinaryDataForUserAvailable;
    public event Action<ConnectionErrorType>? OnConnectionError;

    public GriskRtcClient rtcClient { get; private set; } = new();
    public Status status { get; private set; }
    public UserId selfUserId { get; private set; }
    public RoomId roomId { get; private set; }
    /// <summary>
    /// Keeps the last error until another one comes or ResetClient clears it; a new login does not.
    /// </summary>
    public ConnectionErrorType connectionError { get; private set; }

    /// <summary>The sender and the receiver are running.</summary>
    public bool isConnected { get; private set; }

    public bool hasLoggedIn => status >= Status.LoggedIn;
    public bool hasEnteredRoom => status >= Status.EnteredRoom;

    public void Login(string endpoint, string token)
    {
        if (Refuses(hasLoggedIn, "[GRISKRTC] Already logged-in. Should call Logout before re-login."))
            return;
        (loginEndpoint, loginToken) = (endpoint, token);
        Login();
    }

    public void Login()
    {
        if (Refuses(status != Status.Idle))
            return;
        status = Status.LoggingIn;
        rtcClient.Login(loginEndpoint, loginToken);
    }

    public void EnterRoom(string uri, string token)
    {
        if (Refuses(hasEnteredRoom, "[GRISKRTC] Already in the room. Should call LeaveRoom before re-enter."))
            return;
        (roomUri, roomToken) = (uri, token);
        EnterRoom();
    }

    public void EnterRoom()
    {
        if (Refuses(status != Status.LoggedIn))
            return;
        status = Status.EnteringRoom;
        rtcClient.EnterRoom(roomUri, roomToken);
    }

    public void LeaveRoom()
    {
        if (Refuses(status != Status.EnteredRoom))
            return;
        status = Status.LeavingRoom;
        rtcClient.LeaveRoom();
    }

    public void StartConnection()
    {
        if (Refuses(isConnected))
            return;
        // Set before ApplySettings, which does nothing while this is false. The settings thus
        // reach the client before the sender starts.
        isConnected = true;
        ApplySettings();
        rtcClient.StartAsSender();
        rtcClient.StartAsReceiver();
        foreach (var member in roomMemberList)
            rtcClient.SetEnableVideoReceiver(member.Key, member.Value.IsCameraReceive);
    }

    public void StopConnection()
    {
        selfVideoTexture.Release();
        rtcClient.StopAsSender();
        rtcClient.StopAsReceiver();
        isConnected = false;
    }

    public void PauseConnection() => rtcClient.Pause();

    public void UnpauseConnection() => rtcClient.Unpause();

    /// <summary>
    /// Goes back to Idle with a new client. The members vanish without events and whatever the old
    /// client had queued is dropped, but the subscribers, endpoint and tokens stay, so Login can
    /// follow directly.
    /// </summary>
    public void ResetClient()
    {
        StopConnection();
        ClearMembers();
        rtcClient.Dispose();
        rtcClient = new GriskRtcClient();
        (status, connectionError, selfUserId, roomId) = (Status.Idle, ConnectionErrorType.NoError, default, default);
        isConnectedAtPause = false;
    }

    protected override void OnStart()
    {
        if (connectOnStart)
        {
            OnLoggedIn += EnterOnce;
            Login();
            StartConnection();
        }
        isStarted = true;

        void EnterOnce()
        {
            // Unsubscribes itself, so that a later login does not enter the room unasked.
            OnLoggedIn -= EnterOnce;
            EnterRoom();
        }
    }

    protected override void OnFrame()
    {
        rtcClient.ExecuteMain();
        // Events that a handler causes, such as BadRequest from EnterRoom, are still raised in
        // this frame. The property is read anew each time, so after a ResetClient in a handler the
        // loop goes on with the new client.
        while (rtcClient.DequeueEvent(out var summary))
            Raise(summary);
        // Comes after the events, since a departure that was reported has removed its entry by
        // now.
        CheckMembers();
        // By index, without a copy of the ids, since a handler may let a member go.
        for (var i = 0; i < roomMemberList.Count; i++)
            AnnounceData(roomMemberList.GetAt(i).Key);
        RefreshTextures();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            isConnectedAtPause = isConnected;
        if (!isConnectedAtPause)
            return;
        // False during the pause, so that changed settings only wait; true again before
        // ApplySettings below, which sends them before the client resumes.
        isConnected = !isPaused;
        if (isPaused)
        {
            PauseConnection();
        }
        else
        {
            isConnectedAtPause = false;
            ApplySettings();
            UnpauseConnection();
        }
    }

    protected override void OnDestroy()
    {
        StopConnection();
        ClearMembers();
        rtcClient.Dispose();
    }

    void Raise(NativeEventSummary summary)
    {
        switch (summary.eventType)
        {
            case EventType.LoggedIn:
                status = Status.LoggedIn;
                OnLoggedIn?.Invoke();
                break;
            case EventType.RoomCreated:
                // RoomCreated comes ahead of RoomEntered, so roomId and selfUserId are not set
                // yet; handlers must use the argument.
                OnRoomCreated?.Invoke(summary.roomId);
                break;
            case EventType.RoomEntered:
                (status, roomId, selfUserId) = (Status.EnteredRoom, summary.roomId, summary.userId);
                OnEnteredRoom?.Invoke(summary.roomId);
                break;
            case EventType.RoomDisconnected:
                LeaveBehind(Status.LoggedIn);
                OnDisconnectedRoom?.Invoke(summary.roomId);
                break;
            case EventType.OtherUserRoomEntered:
                // A member already in the table keeps the entry with its texture and camera
                // choice.
                roomMemberList.TryAdd(summary.userId, new Member());
                OnOtherUserEnteredRoom?.Invoke(summary.userId);
                break;
            case EventType.OtherUserRoomDisconnected:
                // The last chance to read this member's packets: once the entry is gone, the loop
                // in OnFrame passes the member by.
                AnnounceData(summary.userId);
                RemoveMember(summary.userId);
                OnOtherUserDisconnectedRoom?.Invoke(summary.userId);
                break;
            case EventType.ConnectionErrorOccured:
                connectionError = summary.errorType;
                // A refused entry leaves the login intact, so EnterRoom can be tried again; after
                // the other errors Login must come first.
                LeaveBehind(connectionError == ConnectionErrorType.EnterRoomFailed ? Status.LoggedIn : Status.Idle);
                OnConnectionError?.Invoke(summary.errorType);
                break;
            default:
                Log.Warning($"[GRISKRTC] Unhandled EventType {summary.eventType}");
                break;
        }
    }

    /// <summary>Outside a room the microphone and the camera have no reason to be in use.</summary>
    void LeaveBehind(Status next)
    {
        (status, roomId, selfUserId, isConnectedAtPause) = (next, default, default, false);
        StopConnection();
        // The client must not stay paused: isConnectedAtPause is false now, so the end of an
        // application pause returns early in OnPause and would not resume it.
        UnpauseConnection();
    }

    /// <summary>
    /// Logs and returns the condition itself, so that callers can check and leave in one statement;
    /// nothing is thrown.
    /// </summary>
    static bool Refuses(bool isWrong, string complaint = InvalidState)
    {
        if (isWrong)
            Log.Error(complaint);
        return isWrong;
    }
}
