using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// A view of the room's members. It refreshes once in each frame in which something about one of them has changed.
/// </summary>
public abstract class MemberTiles : Component
{
    OnlineRoomManager? room;
    bool isStale;

    protected static OnlineRoomVoiceActivity Activity => OnlineRoomVoiceActivity.Instance;

    /// <summary>The lobby's members in their order, but for one who comes first.</summary>
    protected static List<PluginLobbyMember> MembersLedBy(string zorpId) =>
        [.. OnlineLobby.Instance.Members.OrderBy(member => member.m_zorpId != zorpId)];

    /// <summary>The small id of a member who is active and connected; otherwise null.</summary>
    protected static int? PresentUserId(PluginLobbyMember member) =>
        ParentProtocol.IsActiveMember(member, OnlineLobby.Instance.ServerTime)
        && OnlineRoom.Connection.State == VoipControllerState.Running
        && UserIdExchangeProtocol.Instance.TryGetUserId(member.m_zorpId, out var userId)
        && OnlineRoom.Connection.IsUserIDValid(userId) ? userId : null;

    protected abstract void Refresh();

    protected override void OnCreate()
    {
        OnlineLobby.Instance.Members.OnChanged += OnMembersChanged;
        UserIdExchangeProtocol.Instance.OnFinished += MarkStale;
        Activity.SelfActivityChanged += OnSelfActivityChanged;
        Activity.OtherUserActivityChanged += OnOtherActivityChanged;
        OnlineRoom.Connection.UserLeavedRoom += (_, _) => MarkStale();
        OnlineRoom.Connection.StateChanged += _ => MarkStale();
        (room = OnlineRoomManager.Instance).RoomMemberListChanged += MarkStale;
    }

    protected override void OnEnable() => MarkStale();

    protected override void OnPause(bool isPaused) => MarkStale();

    protected override void OnLateFrame()
    {
        if (isStale)
            Refresh();
        isStale = false;
    }

    protected override void OnDestroy()
    {
        OnlineLobby.Instance.Members.OnChanged -= OnMembersChanged;
        UserIdExchangeProtocol.Instance.OnFinished -= MarkStale;
        Activity.SelfActivityChanged -= OnSelfActivityChanged;
        Activity.OtherUserActivityChanged -= OnOtherActivityChanged;
        room!.RoomMemberListChanged -= MarkStale;
    }

    void MarkStale() => isStale = true;

    void OnMembersChanged(ObservableListChangeEventArgs change) => MarkStale();

    void OnSelfActivityChanged(bool voice, bool camera) => MarkStale();

    void OnOtherActivityChanged(int userId, bool voice, bool camera) => MarkStale();
}
