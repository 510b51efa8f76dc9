/*
 * Learns which small id belongs to which lobby id by having members introduce themselves to each
 * other. Start follows the room connection, and once that is running, Update calls Exchange until
 * each active member of the lobby list has an entry in mDic; then the state is Finished and
 * lookups answer. OnIdReceived fills the table from arriving messages. A lost connection takes the
 * state back to Connecting, and the next running one builds the table anew.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Builds the table between the small ids of the room connection and the ids by which the lobby knows members.</summary>
public sealed partial class UserIdExchangeProtocol
{
    const long MessageSendInterval = 500;

    static readonly PrefixedLog log = new("[UserIdExchangeProtocol] ");

    /// <summary>
    /// Small id to lobby id. UserInfoPairs reads it in any state, but the TryGet methods only when
    /// finished, since before that it may be incomplete or left from a lost connection.
    /// </summary>
    readonly Dictionary<int, string> mDic = [];
    readonly Repeater asking = new(MessageSendInterval);
    InnerState innerState;

    public event Action? OnFinished;
    public event Action<bool>? IsReadyChanged;
    public event Action? UserChanged;

    enum InnerState { Idle, Connecting, Exchanging, Finished }

    public static UserIdExchangeProtocol Instance => Stage.Local<UserIdExchangeProtocol>();

    public bool IsReady => innerState == InnerState.Finished;

    /// <summary>Every member heard of, this one included, by ascending small id.</summary>
    public IReadOnlyList<KeyValuePair<int, string>> UserInfoPairs => [.. mDic.OrderBy(pair => pair.Key)];

    public void Start()
    {
        if (innerState != InnerState.Idle)
            return;
        var connection = OnlineRoom.Connection;
        connection.StateChanged += OnVoipStateChanged;
        // A connection that is already running raises no event for it, so the exchange begins
        // here.
        Enter(connection.State == VoipControllerState.Running ? InnerState.Exchanging : InnerState.Connecting);
        log.Info("Start.");
    }

    public void Stop()
    {
        if (innerState == InnerState.Idle)
            return;
        OnlineRoom.Connection.StateChanged -= OnVoipStateChanged;
        Enter(InnerState.Idle);
        mDic.Clear();
        log.Info("Stop.");
    }

    public void Reset()
    {
        if (innerState == InnerState.Idle)
            return;
        Stop();
        Start();
    }

    public void Update()
    {
        if (innerState == InnerState.Exchanging)
            Exchange();
        else if (innerState == InnerState.Finished && asking.TakeTurn())
            AskStrangers();
    }

    public bool TryGetZorpId(int userId, out string zorpId)
    {
        zorpId = IsReady ? mDic.GetValueOrDefault(userId, "") : "";
        return zorpId != "";
    }

    public bool TryGetUserId(string? zorpId, out int userId)
    {
        userId = IsReady ? FindUserId(zorpId) : -1;
        return userId >= 0;
    }

    // Asked in every frame of a room, so it walks the dictionary without a query's enumerators; the lowest id wins.
    int FindUserId(string? zorpId)
    {
        var found = -1;
        foreach (var (userId, each) in mDic)
            if (each == zorpId && (found < 0 || userId < found))
                found = userId;
        return found;
    }

    void Exchange()
    {
        var ownZorpId = OnlineRoom.OwnZorpId;
        // Introductions skip the own device, so the own entry is written here; the check against
        // the active list needs it too.
        mDic[OnlineRoom.Connection.UserId] = ownZorpId;
        if (OnlineRoom.Current.RoomMemberUpdateServerTime == DateTime.MinValue)
            return;
        var active = OnlineRoom.ListedActiveZorpIds();
        // All holds for an empty list, so without the own id in the list the exchange could finish
        // knowing nobody else.
        if (!active.Contains(ownZorpId))
            return;

        if (active.All(mDic.ContainsValue))
        {
            foreach (var (userId, zorpId) in UserInfoPairs)
                Log.Info($"[UserIdExchangeProtocol]UserId {userId} is ZORPID {zorpId}");
            // The state changes first, so that handlers of the events below can already look
            // members up.
            Enter(InnerState.Finished);
            OnFinished?.Invoke();
            UserChanged?.Invoke();
        }
        else if (asking.TakeTurn())
        {
            Introduction(shouldResponse: true).SendMetaDataToAllUsersWithoutOwn(reliable: true);
        }
    }

    // Two members that each finished while the other counted as inactive would otherwise never meet.
    void AskStrangers()
    {
        foreach (var userId in OnlineRoom.Connection.OtherUserIds.Where(id => !mDic.ContainsKey(id)))
            Introduction(shouldResponse: true).SendMetaDataTo(userId, reliable: true);
    }

    static IDExchangeMetadata Introduction(bool shouldResponse) =>
        new() { ZorpId = OnlineRoom.OwnZorpId, ShouldResponse = shouldResponse };

    void OnIdReceived(IDExchangeMetadata message)
    {
        if (innerState == InnerState.Idle)
            return;
        if (message.ZorpId is null)
        {
            log.Info($"Given zorpId is null from user {message.SenderUserId}");
            return;
        }
        if (!OnlineRoom.IsUser(message.SenderUserId, message.ZorpId))
        {
            log.Warning($"Given zorpId is not that of user {message.SenderUserId}");
            return;
        }

        // A member that reconnected has a new small id.
        mDic.Remove(FindUserId(message.ZorpId));
        // A member known as 2 that returns as 5 has lost entry 2 by now. For an unknown one
        // FindUserId gave -1, which removes nothing.
        mDic[message.SenderUserId] = message.ZorpId;
        if (!IsReady)
            return;
        UserChanged?.Invoke();
        // The answer asks for none in return, or two members would answer each other without end.
        // Members still exchanging do not answer; their own turns in Exchange send an
        // introduction.
        if (message.ShouldResponse)
            Introduction(shouldResponse: false).SendMetaDataTo(message.SenderUserId, reliable: true);
    }

    void OnVoipStateChanged(VoipControllerState state)
    {
        log.Info($"VoIP State changed. {state}");
        if (state != VoipControllerState.Running)
            Enter(InnerState.Connecting);
        else if (innerState == InnerState.Connecting)
            Enter(InnerState.Exchanging);
    }

    void Enter(InnerState next)
    {
        if (next == innerState)
            return;
        log.Info($"Status changed {innerState} to {next}");
        var wasReady = IsReady;
        innerState = next;
        if (next == InnerState.Exchanging)
        {
            // Small ids of an earlier connection may no longer hold, and MakeDue lets the first
            // question go out without a wait.
            mDic.Clear();
            asking.MakeDue();
        }
        if (IsReady != wasReady)
            IsReadyChanged?.Invoke(IsReady);
    }
}
