/*
 * Sends the requests that change a lobby and applies each result to the session once the service
 * has answered. Each request remembers the lobby it was meant for, and IsIn checks on the answer
 * that the member is still connected to that one. Leaving goes through Exiting, which counts in
 * exitsUnderWay so that RequestGetLobbyInfo drops poll answers in the meantime. An owner leaves by
 * deleting the lobby, a guest by deleting their own entry.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph;

// What a member changes in a lobby: its status, who is in it, and whether it exists.
public sealed partial class OnlineLobby
{
    // While the member is leaving, a poll that finds the lobby gone or them missing is no news.
    int exitsUnderWay;

    public void RequestUpdateStatus(string status, Action? callback = null)
    {
        if (CurrentState == State.NotConnetted)
            return;
        string id = LobbyId;
        Send<ExecUpdateLobbyStatus>(exec => exec.SetRequestData(Token, id, status), Counted(report =>
        {
            if (!Succeeded(report, LobbyTexts.StatusFailed) || !IsIn(id))
                return;
            // A poll sent before this change may still bring the old status, which would overwrite
            // the new one.
            IgnorePollsUnderWay();
            Status = status;
            callback?.Invoke();
        }));
    }

    public void RequestExitLobby()
    {
        if (IsOwner)
            RequestDeleteLobby(LobbyId);
        else
            RequestDeleteMember(OwnId);
    }

    public void RequestDeleteLobby(string id) => Send<ExecDeleteLobby>(exec => exec.SetRequestData(Token, id), Exiting(report =>
    {
        // A lobby that is already gone counts as deleted, and testing 404 first keeps Succeeded
        // from showing an error for it. IsIn keeps the late answer about a replaced lobby from
        // ending the session in its successor.
        if ((report.StatusCode == NotFound || Succeeded(report, LobbyTexts.DeleteFailed)) && IsIn(id))
            CurrentState = State.NotConnetted;
    }));

    public void RequestDeleteMember(string zorpId)
    {
        string id = LobbyId;
        bool isSelf = zorpId == OwnId;
        var finished = isSelf ? Exiting(Finished) : Counted(Finished);
        Send<LobbyApi.ExecDeleteMember>(exec => exec.SetRequestData(Token, id, zorpId), finished);

        void Finished(EventArgsApiExecutorFinished report)
        {
            // For the member's own exit, only a timeout leaves them connected; any other ending, a
            // refusal included, counts as having left.
            if (report.ApiResult == ApiResultState.Timeout)
                DialogCommon.ShowError(LobbyTexts.NoConnection);
            else if (isSelf && IsIn(id))
                CurrentState = State.NotConnetted;
        }
    }

    public void RequestDeleteMemberByIndex(string zorpId)
    {
        if (Members.Any(member => member.m_zorpId == zorpId))
            RequestDeleteMember(zorpId);
    }

    bool IsIn(string lobbyId) => CurrentState == State.Connected && LobbyId == lobbyId;

    Action<EventArgsApiExecutorFinished> Exiting(Action<EventArgsApiExecutorFinished> finished)
    {
        // Raised while the request is still being prepared, so no poll answer slips in between. It
        // is a count because exits can overlap.
        exitsUnderWay++;
        return Counted(report =>
        {
            exitsUnderWay--;
            finished(report);
        });
    }
}
