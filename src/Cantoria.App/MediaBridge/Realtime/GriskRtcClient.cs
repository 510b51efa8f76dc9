/*
 * Turns the callbacks of a RealtimeClient into a status and a queue of events, which the owner
 * drains with DequeueEvent after each ExecuteMain. Login, EnterRoom and LeaveRoom set an interim
 * status and pass the request on; the handlers set up in the constructor record the outcome when
 * it arrives. Questions about one member look up the handle with Find, so a handle that is no
 * longer known gets a neutral answer instead of an exception.
 */
using Cantoria.Realtime;

namespace Fennrow.Rtc;

/// <summary>
/// One real-time client as a queue of events and a set of handles, with a sender and a receiver role. It goes through the
/// stage's <see cref="IRelayConnector"/>, or over UDP when there is none. Once disposed it answers neutral values.
/// </summary>
public sealed partial class GriskRtcClient : IDisposable
{
    readonly RealtimeClient client = new(Stage.Find<IRelayConnector>() ?? new UdpConnector());
    readonly Queue<NativeEventSummary> events = new();

    // Handles of those who have just left stay valid for that frame, so that its handlers can still name them.
    readonly List<RoomMember> justLeft = [];

    Status status;
    string endpoint = "";
    bool isLoggedIn, isPaused, isDisposed;

    public GriskRtcClient()
    {
        client.LoggedIn += () =>
        {
            isLoggedIn = true;
            events.Enqueue(new(EventType.LoggedIn));
        };
        client.Entered += wasEmpty =>
        {
            status = Status.EnteredRoom;
            if (wasEmpty)
                events.Enqueue(new(EventType.RoomCreated, Room));
            events.Enqueue(new(EventType.RoomEntered, Room, new UserId(client.Self)));
        };
        client.Left += () =>
        {
            status = Status.BeforeEnterRoom;
            events.Enqueue(new(EventType.RoomDisconnected, Room));
        };
        client.MemberEntered += member => events.Enqueue(new(EventType.OtherUserRoomEntered, Room, new UserId(member)));
        client.MemberLeft += member =>
        {
            justLeft.Add(member);
            events.Enqueue(new(EventType.OtherUserRoomDisconnected, Room, new UserId(member)));
        };
        client.EntryRefused += () => Fail(ConnectionErrorType.EnterRoomFailed);
        client.Closed += () =>
        {
            // The kind of error depends on isLoggedIn, so the flag is reset only afterwards: a
            // close before the LoggedIn callback counts as a failed login, a later one as a lost
            // connection.
            Fail(isLoggedIn ? ConnectionErrorType.UnexpectedlyDisconnected : ConnectionErrorType.LoginFailed);
            isLoggedIn = false;
        };
    }

    /// <summary>The recipient that stands for every other member.</summary>
    public static UserId AnyUserId => default;

    RoomId Room => new(client.RoomNumber);

    public Status GetStatus() => isDisposed ? Status.Error : status;

    public void ExecuteMain()
    {
        // Cleared before the poll, not after it, so that members who leave during this poll can be
        // found until the next call.
        justLeft.Clear();
        client.Poll();
        RunDevices();
    }

    /// <summary>
    /// Until the LoggedIn callback sets the flag again, EnterRoom fails with BadRequest. The
    /// endpoint is kept for GetCommunicationStats.
    /// </summary>
    public void Login(string loginEndpoint, string token)
    {
        if (isDisposed)
            return;
        (endpoint, status, isLoggedIn) = (loginEndpoint, Status.BeforeEnterRoom, false);
        client.Login(loginEndpoint, token);
    }

    public void EnterRoom(string roomUri, string token)
    {
        if (isDisposed)
            return;
        if (!isLoggedIn)
        {
            Fail(ConnectionErrorType.BadRequest);
            return;
        }
        status = Status.EnteringRoom;
        client.EnterRoom(roomUri, token);
    }

    public void LeaveRoom()
    {
        if (status != Status.EnteredRoom)
            return;
        status = Status.DisconnectingRoom;
        client.LeaveRoom();
    }

    /// <summary>Stops sound and pictures both ways. The connection stays, and data still passes.</summary>
    public bool Pause() => Switch(out isPaused, true);

    public bool Unpause() => Switch(out isPaused, false);

    public uint GetNumQueueingEvents() => (uint)events.Count;

    public bool DequeueEvent(out NativeEventSummary summary) => events.TryDequeue(out summary);

    public uint GetNumOtherClients() => (uint)client.Others.Count;

    /// <summary>
    /// The query runs only when it is enumerated, so copy the result if later changes among the
    /// members must not show.
    /// </summary>
    public IEnumerable<UserId> GetOtherClientUserIds() => client.Others.Select(member => new UserId(member));

    public ushort GetSenderIdFromUserId(UserId userId) => Find(userId)?.SenderId ?? 0;

    /// <summary>The member's public id, as the relay has checked it.</summary>
    public string GetNameFromUserId(UserId userId) => Find(userId)?.Name ?? "";

    public bool GetCommunicationStats(out CommuninationStats stats)
    {
        stats = default;
        // The endpoint carries no scheme, and Uri needs one to split it: "relay:7000" gives the
        // host "relay" and the port 7000.
        if (isDisposed || !Uri.TryCreate("udp://" + endpoint, UriKind.Absolute, out var server))
            return false;
        // Adds up only those in the room now, so a total can fall: members with 3 and 4 lost
        // frames give 7, and 3 once the second has left.
        uint Sum(Func<VoiceStatistics, int> count) => (uint)client.Others.Sum(member => count(member.Voice.Statistics));
        stats = new CommuninationStats(
            server.Host, (ushort)server.Port, client.RoomNumber, client.Self?.SenderId ?? 0,
            (uint)client.SentPackets, (uint)client.ReceivedPackets, (uint)client.DroppedPackets,
            Sum(voice => voice.Lost), Sum(voice => voice.Buffered), Sum(voice => voice.Discarded), Sum(voice => voice.Concealed));
        return true;
    }

    public void Dispose()
    {
        StopAsSender();
        StopAsReceiver();
        isDisposed = true;
        client.Dispose();
        // Emptied after the client is disposed, so that an event queued by a callback during the
        // shutdown goes too.
        events.Clear();
        justLeft.Clear();
    }

    /// <summary>
    /// Knows the own member, the others and those who have just left. The default handle has no
    /// member, so AnyUserId finds nobody, and callers that accept it must handle it first.
    /// </summary>
    RoomMember? Find(UserId userId) =>
        userId.Member is { } member && (member == client.Self || client.Others.Contains(member) || justLeft.Contains(member))
            ? member
            : null;

    void Fail(ConnectionErrorType error)
    {
        status = Status.Error;
        events.Enqueue(new(EventType.ConnectionErrorOccured, errorType: error));
    }
}
