using System.Net;
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

// Ending the room as its owner, leaving it as a guest, and being put out when it has run far over its time.
public sealed partial class OnlineRoomManager
{
    /// <summary>The remaining minutes below which the member is put out of the lobby, and with that of the room.</summary>
    public const int OnlineRoomOverTimeForForceExit = -15;

    public const string DialogMessage_RoomTimeOver = "ルームの終了時刻から15分が過ぎたため\nルームを終了しました";

    const int OverTimeExitRetryMsec = 10_000;

    // The owner's app may put the others out a poll or two before their own clocks reach the limit.
    static readonly TimeSpan OverTimeMargin = TimeSpan.FromSeconds(30);

    readonly Repeater overTimeExit = new(OverTimeExitRetryMsec);
    bool isDeleting, isLeaving, isTimeOverTold, isReopeningTold;

    /// <summary>The owner is told, once the end time has passed, how the room gets more time.</summary>
    public static string DialogMessage_ReopenForNewHour =>
        "ルームの終了時刻を過ぎました\n15分後にルームは終了します\n"
        + $"ルームを終了してもう一度オープンすると\n新しく{OnlineLobbyView.RoomLength.TotalMinutes:0}分ご利用いただけます";

    /// <summary>The room is ending, or has ended, because its time ran out; every message about it says that.</summary>
    public bool IsOverTime =>
        IsConnected && RoomExpireDate != DateTime.MinValue && GetRemainTime() - ForcedEndAfterEndTime < OverTimeMargin;

    /// <summary>From the start of leaving until the room is left; a song cut short meanwhile is the room's doing.</summary>
    public bool IsLeaving => isLeaving;

    /// <summary>How long a song may still take before the room is left; unlimited while the room has no end time.</summary>
    public TimeSpan TimeLeftForSongs =>
        RoomExpireDate == DateTime.MinValue ? TimeSpan.MaxValue : GetRemainTime() + ForcedEndAfterEndTime;

    static TimeSpan ForcedEndAfterEndTime => TimeSpan.FromMinutes(-OnlineRoomOverTimeForForceExit);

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

        // Between songs, so that the owner can still act on it before the room closes.
        var isPastEnd = RoomExpireDate != DateTime.MinValue && GetRemainTime() < TimeSpan.Zero && !isOverdue;
        if (isPastEnd && !isReopeningTold && Lobby.IsOwner && IsKaraokeIdle && !isLeaving
            && DialogCommon.Instance is not { IsOpened: true })
        {
            isReopeningTold = true;
            DialogCommon.ShowNotice(DialogMessage_ReopenForNewHour);
        }
    }

    void TellTimeOver()
    {
        if (isTimeOverTold || !IsOverTime)
            return;
        isTimeOverTold = true;
        DialogCommon.ShowError(DialogMessage_RoomTimeOver);
    }
}
