using Fennrow.Rtc;

namespace TolvSmph.OnlineKaraoke;

/// <summary>This device's connection to a room: voice, video and packets. It reconnects by itself until it is stopped.</summary>
public sealed partial class VoipController(VoipController.RoomTokenSource fetchRoomToken)
{
    public const int MaxRoomMembers = 4;
    public const int AllUsers = -1;

    static readonly PrefixedLog log = new("[VoipController]");

    int initializedCount;
    GriskRtcClientHolmnode? voipClient;
    long packetClockOriginMsec;

    /// <summary>Fetches fresh tokens for a room, and answers with them or with null.</summary>
    public delegate void RoomTokenSource(string roomId, Action<VoipControllerStartConfig?> answer);

    public bool IsInitialized => initializedCount > 0;

    /// <summary>The own small user id; -1 before <see cref="Initialize"/>.</summary>
    public int UserId { get; private set; } = -1;

    public int RoomId => voipClient is null ? -1 : 0;

    GriskRtcClientHolmnode Client => voipClient ?? throw new InvalidOperationException("The room connection is not initialised.");

    /// <summary>Attaches to the scene's real-time client. Each call needs its own <see cref="Finish"/>.</summary>
    public void Initialize()
    {
        if (initializedCount++ > 0)
            return;
        voipClient = Stage.FindComponent<GriskRtcClientHolmnode>();
        Client.OnLoggedIn += OnLoggedIn;
        Client.OnEnteredRoom += OnEnteredRoom;
        Client.OnDisconnectedRoom += OnDisconnected;
        Client.OnConnectionError += OnError;
        Client.OnCustomBinaryDataForUserAvailable += OnMetadata;
        Client.OnOtherUserEnteredRoom += OnUserJoinedRoom;
        Client.OnOtherUserDisconnectedRoom += OnUserLeavedRoom;
        packetClockOriginMsec = RoomClock.NowMsec;
        UpdateCommInfo();
    }

    public void Finish()
    {
        if (!IsInitialized || --initializedCount > 0)
            return;
        Client.OnLoggedIn -= OnLoggedIn;
        Client.OnEnteredRoom -= OnEnteredRoom;
        Client.OnDisconnectedRoom -= OnDisconnected;
        Client.OnConnectionError -= OnError;
        Client.OnCustomBinaryDataForUserAvailable -= OnMetadata;
        Client.OnOtherUserEnteredRoom -= OnUserJoinedRoom;
        Client.OnOtherUserDisconnectedRoom -= OnUserLeavedRoom;
        if (Client.hasEnteredRoom)
            Client.LeaveRoom();
        EndSession();
        Enter(InnerState.Idle);
        voipClient = null;
        UpdateCommInfo();
    }

    void UpdateCommInfo()
    {
        UserId = voipClient is null ? -1 : SmallIdOf(voipClient.selfUserId);
        log.Info($"UpdateRoomState: RoomId: {RoomId}, UserId: {UserId}");
    }
}
