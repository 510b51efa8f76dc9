using System.Net;
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

// Ending the room as its owner, leaving it as a guest, and being put out when it has run far over its time.
public sealed partial class OnlineRoomManager
{
    /// <summary>The remaining minutes below which the member is put out of the lobby, and with that of the room.</summary>
    public const int OnlineRoomOverTimeForForceExit = -15;

    const int OverTimeExitRetryMsec = 10_000;

    readonly Repeater overTimeExit = new(OverTimeExitRetryMsec);
    bool isDeleting, isLeaving;

    /// <summary>The lobby's owner ends the room for everybody; a guest leaves it.</summary>
    public void RequestExitOrEndRoom()
    {
        if (!IsConnected || isDeleting || isLeaving)
            return;
        if (!Lobby.IsOwner)
        {
            ExitRoom();
            return;
        }
        isDeleting = true;
        Lobby.Send<ExecDeleteRoom>(request => request.SetRequestData(Lobby.Token, RoomId), Lobby.Counted(OnRoomDeleted));
    }

    public void ExitRoom()
    {
        if (!IsConnected || isLeaving)
            return;
        log.Info("End Room");
        shunnedRoomId = RoomId;
        StartRoutine(Leave());
    }

    void OnRoomDeleted(EventArgsApiExecutorFinished report)
    {
        isDeleting = false;
        if (!IsConnected)
            return;

        // The guests are still in a room that could not be deleted, so its owner stays too, unless the lobby is gone.
        var isGone = !IsInLobby || report.StatusCode == (uint)HttpStatusCode.NotFound;
        if (!isGone && !OnlineLobby.Succeeded(report, LobbyTexts.DeleteFailed))
            return;
        Lobby.RequestUpdateStatus("");
        ExitRoom();
    }

    IEnumerable<Wait> Leave()
    {
        isLeaving = true;
        StopTakingPart();
        while (!IsKaraokeIdle)
            yield return Wait.NextFrame;
        isLeaving = false;
        Disconnect();
    }

    void StopTakingPart()
    {
        (VoipController.InputVolume, VoipController.OutputVolume) = (0, 0);
        RoomProtocols.Stop();
        micHandler.Stop();
        OnlineRoomVoiceActivity.Instance.OnEndChat();
    }

    void Disconnect()
    {
        if (VoipController.IsInitialized)
            VoipController.Stop();
        RoomMemberList = [];
        SetConnected(false);
    }

    void CheckOverTime()
    {
        var isOverdue = GetRemainTime().TotalMinutes < OnlineRoomOverTimeForForceExit;
        if (isOverdue && IsInLobby && Lobby.RunningApiCount == 0 && overTimeExit.TakeTurn())
            Lobby.RequestExitLobby();
    }
}
