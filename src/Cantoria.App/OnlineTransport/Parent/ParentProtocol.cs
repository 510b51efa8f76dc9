namespace TolvSmph.OnlineKaraoke;

/// <summary>Gives a room a coordinator, its parent, and keeps every member's room data equal to the parent's.</summary>
public sealed partial class ParentProtocol
{
    const int NeverStarted = -2;
    const int Nobody = -1;

    static readonly PrefixedLog log = new("[ParentProtocol] ");

    InnerState innerState;
    EnteringContext mEnteringContext = new();
    RoomDataContext mRoomDataContext = new();
    readonly UpdateDataSet thisFrame = new();

    /// <summary>Raised whenever the room's parent changes, with whether it is now this device.</summary>
    public event Action<bool>? IsParentChanged;
    public event Action? StateChanged;
    public event Action? EnteringFinished;

    enum InnerState { Inactive, Entering, Running }

    public static ParentProtocol Instance => Stage.Local<ParentProtocol>();

    public bool IsStarted => innerState != InnerState.Inactive;

    /// <summary>This member holds the room data and takes part in its changes.</summary>
    public bool IsReady => innerState == InnerState.Running;

    /// <summary>The parent's small user id; negative while there is none.</summary>
    public int ParentId { get; private set; } = NeverStarted;

    public string? ParentZorpId { get; private set; }

    public bool IsParent => ParentId >= 0 && ParentId == OnlineRoom.Connection.UserId;

    public void Start()
    {
        if (IsStarted)
            return;
        RoomDataBaseCommon.ClearAll();
        mEnteringContext = new();
        mRoomDataContext = new();
        SetParent(Nobody, null);
        Enter(InnerState.Entering);
    }

    public void Stop()
    {
        if (!IsStarted)
            return;
        Enter(InnerState.Inactive);
        mRoomDataContext = new();
        SetParent(Nobody, null);
    }

    /// <summary>Enters the room anew. The room data stays until another member's copy replaces it.</summary>
    public void Reset()
    {
        if (!IsStarted)
            return;
        EnterStep(SubStateEntering.Idle);
        SetParent(Nobody, null);
        Enter(InnerState.Entering);
    }

    public void Update()
    {
        if (!IsStarted || !UserIdExchangeProtocol.Instance.IsReady || OnlineRoom.Connection.State != VoipControllerState.Running)
            return;

        var room = thisFrame.Take(OnlineRoom.Current);
        UpdateEntering(room);
        if (IsReady)
            UpdateRoomData(room);
        Enter(mEnteringContext.SubState == SubStateEntering.Entered ? InnerState.Running : InnerState.Entering);
        SetParent(room.ParentCandidateUserId, room.ParentCandidateZorpId);
    }

    /// <summary>Sends to the parent, or processes the messages at once when that is this device.</summary>
    public bool SendMessageToParent(bool reliable, params VoipController.MetadataMessage[] messages)
    {
        if (!IsReady)
        {
            log.Info("Could not send message before start.");
            return false;
        }
        // The id of no parent is also the address of everybody.
        if (ParentId == Nobody)
            return false;

        if (IsParent)
            Array.ForEach(messages, message => message.Process(ParentId, (float)FrameClock.Time));
        else
            OnlineRoom.Connection.SendMetadataPacketForXML(ParentId, reliable, messages);
        return true;
    }

    void Enter(InnerState next)
    {
        if (next == innerState)
            return;
        log.Info($"InnerState changed {innerState} to {next}");
        innerState = next;
        AbandonChange();
        StateChanged?.Invoke();
    }

    void SetParent(int userId, string? zorpId)
    {
        ParentZorpId = userId == Nobody ? null : zorpId;
        if (userId == ParentId)
            return;
        log.Info($"Parent changed {ParentId} to {userId}. This is {OnlineRoom.Connection.UserId}");
        ParentId = userId;
        AbandonChange();
        IsParentChanged?.Invoke(IsParent);
    }
}
