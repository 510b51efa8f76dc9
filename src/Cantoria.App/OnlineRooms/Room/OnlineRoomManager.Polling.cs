using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

// Every five seconds the member tells the lobby service that it is there, and reads the room's record.
public sealed partial class OnlineRoomManager
{
    const int TicksPerPoll = 5;

    int pollCount;
    bool isPresenceDue, isRecordDue;
    DateTime lastFetchRoomInfoDate;
    string lobbyMembersSeen = "";

    /// <summary>Raised when the room's record has brought another member list, which sets the members' colours.</summary>
    public event Action? RoomMemberListChanged;

    /// <summary>The room's members as the lobby service last reported them, active or not.</summary>
    public IReadOnlyList<PluginLobbyMember> RoomMemberList { get; private set; } = [];

    public DateTime RoomMemberUpdateServerTime { get; private set; }

    public double RoomMemberUpdateHolmTime { get; private set; }

    /// <summary>The room's end time in UTC; the minimum date outside a room.</summary>
    public DateTime RoomExpireDate { get => IsConnected ? field : DateTime.MinValue; private set; }

    /// <summary>Negative once the end time has passed; zero when there is none.</summary>
    public TimeSpan GetRemainTime() => RoomExpireDate == DateTime.MinValue ? TimeSpan.Zero : RoomExpireDate - Lobby.ServerTime;

    public void RequestUpdateInfo()
    {
        if (!IsConnected)
            return;
        Lobby.Send<ExecUpdateRoomMemberInfo>(
            request => request.SetRequestData(Lobby.Token, RoomId, OwnZorpId), report => isPresenceDue &= !report.IsSuccess);
    }

    public void RequestGetRoomInfo()
    {
        if (!IsConnected)
            return;
        var (startTime, roomId) = (FrameClock.Time, RoomId);
        ReadRoom(roomId, report =>
        {
            if (report.IsSuccess && roomId == RoomId)
                OnRoomPolled(report.RequestNumber, startTime);
        });
    }

    // Access times are up to ten seconds old when they are judged, and at fifteen a member counts as gone, which ends their
    // song. So a request that has not succeeded is repeated at every tick, instead of waiting for its next turn.
    void Poll()
    {
        if (pollCount++ % TicksPerPoll == 0)
            isPresenceDue = isRecordDue = true;
        if (isPresenceDue)
            RequestUpdateInfo();
        if (isRecordDue)
            RequestGetRoomInfo();
    }

    // Somebody who comes or goes is in the lobby's record within a second, but would wait up to five for the room's, and
    // meanwhile have a colour on this screen that the others have moved on from. So news in the lobby fetches the room.
    void FollowLobbyMembers()
    {
        var members = string.Join(' ', Lobby.Members.Select(member => member.m_zorpId).Order(StringComparer.Ordinal));
        if (members == lobbyMembersSeen)
            return;
        lobbyMembersSeen = members;
        isRecordDue = true;
        RequestGetRoomInfo();
    }

    void OnRoomPolled(short requestNumber, double startTime)
    {
        isRecordDue = false;
        var serverTime = GetRoomInfo.GetServerTime(requestNumber);
        if (serverTime < lastFetchRoomInfoDate)
        {
            Log.Warning("Fetch old data.");
            return;
        }
        var room = GetRoomInfo.GetRoomInformation(requestNumber);
        if (room.m_memberListGetNum != RoomMemberList.Count)
            Log.Warning($"Num of members is changed: {RoomMemberList.Count} to {room.m_memberListGetNum}");
        TakeRoomRecord(room, serverTime, startTime);
    }

    void TakeRoomRecord(PluginLobbyResponseDataGetRoomInfo room, DateTime serverTime, double startTime)
    {
        if (room.TryGetEndAt(out var endAt))
            RoomExpireDate = endAt;
        var before = RoomMemberList;
        RoomMemberList = [.. room.Members];
        RoomMemberUpdateServerTime = lastFetchRoomInfoDate = serverTime;
        RoomMemberUpdateHolmTime = startTime;
        if (!before.Select(member => member.m_zorpId).SequenceEqual(RoomMemberList.Select(member => member.m_zorpId)))
            RoomMemberListChanged?.Invoke();
    }
}
