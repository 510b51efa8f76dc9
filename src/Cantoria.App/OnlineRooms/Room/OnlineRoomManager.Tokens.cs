/*
 * Reads a room's record from the lobby service and turns it into a voice connection's
 * configuration. JoinRoom converts the record it already holds, while VoipController is given
 * FetchRoomToken to ask for a new one.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

// The room's record brings the tokens for its relay, on joining and whenever the connection has to get back in.
public sealed partial class OnlineRoomManager
{
    static void ReadRoom(string roomId, Action<EventArgsApiExecutorFinished> onFinished) =>
        Lobby.Send<ExecGetRoomInfo>(request => request.SetRequestData(Lobby.Token, roomId), onFinished);

    static VoipControllerStartConfig ConnectionOf(PluginLobbyResponseDataGetRoomInfo room) => new()
    {
        serverHost = room.m_endpoint,
        loginToken = room.m_loginToken,
        roomId = room.m_id,
        roomUri = room.m_roomUri,
        roomToken = room.m_roomToken,
    };

    /// <summary>
    /// Static because the initializer of the VoipController property passes it on. Both paths call
    /// answer, with null when the read failed or brought another room.
    /// </summary>
    static void FetchRoomToken(string roomId, Action<VoipControllerStartConfig?> answer) => ReadRoom(roomId, report =>
    {
        var room = report.IsSuccess ? GetRoomInfo.GetRoomInformation(report.RequestNumber) : null;
        if (room?.m_id == roomId)
        {
            answer(ConnectionOf(room));
            return;
        }
        // The switch binds tighter than the plus, so the prefix precedes whichever text is chosen.
        Log.Info("[VoipController]" + report.ApiResult switch
        {
            ApiResultState.Timeout => "GetRoomInfo is tomeout",
            ApiResultState.Success => $"GetRoomInfo returns other room id: {room?.m_id}",
            _ => $"GetRoomInfo returns error: {report.StatusCode}",
        });
        answer(null);
    });
}
