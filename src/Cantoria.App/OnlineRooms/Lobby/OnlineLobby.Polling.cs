/*
 * Keeps a connected session up to date by polling. Assigning CurrentState runs FollowState, which
 * hooks Poll to the updater or unhooks it; Poll asks for the lobby's info and at intervals reports
 * this member's presence. A usable answer goes to Take, which reviews and replaces the member list
 * and ends the session if this member is missing. The poll numbers decide which answers are still
 * usable.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;
using static TolvSmph.ScreenSleepController;

namespace TolvSmph;

// Reading the lobby once a second while connected.
public sealed partial class OnlineLobby
{
    const int TicksPerPresence = 5;

    static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Polls are numbered from 1, and an answer counts only if its number is above newestPollTaken.
    /// With 7 and 8 under way, taking 8 first means 7 is dropped; IgnorePollsUnderWay raises the
    /// mark to 8 at once and drops both.
    /// </summary>
    int tick, pollsSent, newestPollTaken;

    /// <summary>Tells the service that this member is still there. The callback runs whatever comes of it.</summary>
    public void RequestUpdateData(Action? callback = null) => ShowPresence(LobbyId, _ => callback?.Invoke());

    public void RequestGetLobbyInfo()
    {
        (int poll, string id) = (++pollsSent, LobbyId);
        // Sent without Counted, so polling leaves the loading indicator alone.
        Send<ExecGetLobbyInfo>(exec => exec.SetRequestData(Token, id), report =>
        {
            // Answers may overtake each other, or belong to a lobby that has been left since.
            if (CurrentState == State.NotConnetted || poll <= newestPollTaken || exitsUnderWay > 0)
                return;
            // A timeout or a code such as 500 matches neither branch, so a short outage keeps the
            // member connected and the next poll tries again.
            if (report.IsSuccess)
            {
                newestPollTaken = poll;
                Take(GetLobbyInfo.GetLobbyInfomation(report.RequestNumber));
            }
            else if (report.StatusCode is NotFound or TooManyRequests or Unauthorized)
            {
                // The limit on guessing spares a lobby's members, so it too says that the seat is gone.
                if (IsRoomOverTime?.Invoke() != true)
                    DialogCommon.ShowError(report.StatusCode == Unauthorized ? LobbyTexts.TokenFailed : LobbyTexts.Dissolved);
                CurrentState = State.NotConnetted;
            }
        });
    }

    void FollowState()
    {
        bool isConnected = CurrentState == State.Connected;
        IgnorePollsUnderWay();
        tick = 0;
        // The setter runs even when Connected is assigned twice; removing first keeps Poll from
        // being subscribed twice.
        LobbyApiUpdator.Instance.DispatchForPolling -= Poll;
        if (isConnected)
            LobbyApiUpdator.Instance.DispatchForPolling += Poll;
        var sleep = isConnected ? SleepType.NeverSleep : SleepType.Default;
        ScreenSleepController.Instance.SetScreenSleepType(UserTag.OnlineLobby, sleep);
    }

    void IgnorePollsUnderWay() => newestPollTaken = pollsSent;

    void Poll()
    {
        RequestGetLobbyInfo();
        // True at ticks 0, 5 and 10, so presence is shown with the first poll after connecting.
        if (tick++ % TicksPerPresence == 0)
            RequestUpdateData();
    }

    void ShowPresence(string lobbyId, Action<EventArgsApiExecutorFinished> finished) =>
        Send<ExecUpdateMemberInfo>(exec => exec.SetRequestData(Token, lobbyId, OwnId), finished);

    void Take(PluginLobbyResponseDataGetLobbyInfo info)
    {
        (ServerTime, Status) = (info.m_serverTime, info.m_status);
        // Review needs the ServerTime set just above. It may send a delete request, so the array
        // makes it run once per member although the result is read twice. False sorts before true
        // and the sort is stable: the owner leads and the rest keep the service's order.
        PluginLobbyMember[] members = [.. info.Members.Select(Review).OrderBy(member => member.m_zorpId != OwnerId)];
        Members.Clear();
        Members.AddRange(members);
        if (!members.Any(member => member.m_zorpId == OwnId))
        {
            if (IsRoomOverTime?.Invoke() != true)
                DialogCommon.ShowError(LobbyTexts.Disconnected);
            // Cleared before the state changes, so handlers of that change already see whether
            // there is a number to return to.
            if (IsRoomConnected?.Invoke() != true)
                LobbyId = "";
            CurrentState = State.NotConnetted;
        }
        OnRoomIdGiven?.Invoke(info.m_roomId);
    }

    /// <summary>Guests see that a silent owner is awaited; the owner drops a silent guest.</summary>
    PluginLobbyMember Review(PluginLobbyMember member)
    {
        bool isTheOwner = member.m_zorpId == OwnerId;
        // A guest judges only the owner, while the owner's device looks at everyone.
        if (!(isTheOwner || IsOwner) || !IsIdle(member))
            return member;
        if (!IsOwner)
            return member with { m_name = LobbyTexts.AwaitingReturn };
        // A dropped guest stays in this list until a later poll no longer brings them.
        if (EnableMemberKick && !isTheOwner)
            RequestDeleteMember(member.m_zorpId);
        return member;
    }

    bool IsIdle(PluginLobbyMember member)
    {
        // Both times come from the service, so the device's clock plays no part. Exactly 20
        // seconds is not yet idle, 21 is. An unreadable date counts as present, so nobody is
        // dropped because of it.
        if (member.TryGetAccessDate(out var accessed))
            return ServerTime - accessed > IdleLimit;
        Log.Error("TryParse Failed");
        return false;
    }
}
