/*
 * Brings this member into the room that the lobby names. OnRoomIdGiven turns a given id into a
 * join, a leave or a refresh of the members. A join reads the room's record first, and
 * OnJoinAnswered then enters the room or, unless the request timed out, asks to leave the lobby.
 * isJoining and shunnedRoomId keep a repeated id from starting a second join or a return.
 */
using System.Net;
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

// Opening a room, and joining the one that the lobby names.
public sealed partial class OnlineRoomManager
{
    bool isJoining;

    // The lobby goes on naming a room that this member has left or was refused by. Entering a lobby starts afresh.
    string? shunnedRoomId;

    /// <summary>Opens a room for everybody in the lobby. Each member joins it when a poll names it.</summary>
    public void RequestCreateRoom(DateTime roomExpireDate, Action<PluginLobbyResponseDataCreateRoom>? callback = null)
    {
        log.Info($"CreateRoom. LobbyId: {Lobby.LobbyId}, ExpireDate: {roomExpireDate:O}");
        var ids = Lobby.Members.Select(member => member.m_zorpId);
        Lobby.Send<ExecCreateRoom>(request => request.SetRequestData(Lobby.Token, Lobby.LobbyId, ids, roomExpireDate), report =>
        {
            if (OnlineLobby.Succeeded(report, "ルームのオープンに失敗しました"))
                callback?.Invoke(CreateRoom.GetRoomInfo(report.RequestNumber));
            else
                Lobby.RequestUpdateStatus("");
        });
    }

    public void RequestJoinRoom(string roomId)
    {
        if (IsConnected || isJoining || !IsInLobby)
            return;
        isJoining = true;
        // The lobby id tells whether the answer still belongs to the current lobby; the time dates
        // the member list to when the request was sent.
        var (startTime, lobbyId) = (FrameClock.Time, Lobby.LobbyId);
        ReadRoom(roomId, report =>
        {
            // Cleared before the check, so that a dropped answer does not block the next join.
            isJoining = false;
            if (IsInLobby && Lobby.LobbyId == lobbyId && !IsDestroyed)
                OnJoinAnswered(roomId, report, startTime);
        });
    }

    void OnRoomIdGiven(string roomId)
    {
        if (string.IsNullOrEmpty(roomId))
            RequestExitOrEndRoom();
        else if (roomId != shunnedRoomId)
            RequestJoinRoom(roomId);
        if (IsConnected && roomId == RoomId)
            FollowLobbyMembers();
    }

    void OnLobbyStateChanged(OnlineLobby.State state)
    {
        if (state == OnlineLobby.State.Connected)
        {
            shunnedRoomId = null;
            return;
        }
        // Comes before leaving, because IsOverTime needs IsConnected, which leaving clears.
        TellTimeOver();
        RequestExitOrEndRoom();
    }

    void OnJoinAnswered(string roomId, EventArgsApiExecutorFinished report, double startTime)
    {
        var isRefused = report.StatusCode == (uint)HttpStatusCode.Forbidden;
        if (OnlineLobby.Succeeded(report, isRefused ? "該当のルームには参加できません" : "ルーム情報の取得に失敗しました"))
        {
            JoinRoom(report.RequestNumber, startTime);
        }
        else if (report.ApiResult != ApiResultState.Timeout)
        {
            // A timeout does not get here, so the room can be tried again when it is next named; a
            // 403 or another failure shuns it.
            shunnedRoomId = roomId;
            Lobby.RequestExitLobby();
        }
    }

    void JoinRoom(short requestNumber, double startTime)
    {
        var room = GetRoomInfo.GetRoomInformation(requestNumber);
        TakeRoomRecord(room, GetRoomInfo.GetServerTime(requestNumber), startTime);
        // Set before SetConnected, whose listeners and polls read it.
        RoomId = room.m_id;

        log.Info("Start Room");
        micHandler.Start();
        VoipController.Start(ConnectionOf(room));
        (VoipController.OutputVolume, VoipController.InputVolume, VoipController.EchoCancelEnabled) = (1, 1, true);
        overTimeExit.MakeDue();
        (isTimeOverTold, isReopeningTold) = (false, false);
        SetConnected(true);
        OnlineRoomVoiceActivity.Instance.OnBeginChat();
        mAcceptedSongInfo = null;
        BookingList.Clear();
        RoomProtocols.Start();

        // Needs SetConnected(true) to have run: until then RoomExpireDate reads as the minimum
        // date and GetRemainTime gives zero, which would count as time up.
        if (Lobby.IsOwner)
            Lobby.RequestUpdateStatus(GetRemainTime() <= TimeSpan.Zero ? OnlineLobby.StatusTimeUp : "");
    }
}
