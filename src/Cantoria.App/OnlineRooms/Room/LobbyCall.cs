using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>The room's requests to the lobby service, each on an executor of its own.</summary>
static class LobbyCall
{
    public static string Token => OnlineLobby.Instance.Token;

    /// <summary>Starts a request. The handler is told exactly once, also when the request cannot start.</summary>
    public static void Start<T>(Action<T> fill, EventHandlerApiExecutorFinished? onFinished = null)
        where T : LobbyApi.ApiExecutor, new()
    {
        var executor = new T();
        fill(executor);
        executor.ApiFinished += onFinished;
        if (!executor.StartApi())
            onFinished?.Invoke(new(-1, ApiCommon.StatusCode_UnknownError, ApiResultState.OtherError));
    }

    public static void ReadRoom(string roomId, EventHandlerApiExecutorFinished onFinished) =>
        Start<ExecGetRoomInfo>(request => request.SetRequestData(Token, roomId), onFinished);

    public static VoipControllerStartConfig ConnectionOf(PluginLobbyResponseDataGetRoomInfo room) => new()
    {
        serverHost = room.m_endpoint,
        loginToken = room.m_loginToken,
        roomId = room.m_id,
        roomUri = room.m_roomUri,
        roomToken = room.m_roomToken,
    };

    /// <summary>Fresh tokens for a connection that has to get back into its room.</summary>
    public static void FetchRoomToken(string roomId, Action<VoipControllerStartConfig?> answer) => ReadRoom(roomId, report =>
    {
        var room = report.IsSuccess ? GetRoomInfo.GetRoomInformation(report.RequestNumber) : null;
        if (room?.m_id == roomId)
        {
            answer(ConnectionOf(room));
            return;
        }
        Log.Info("[VoipController]" + (report.ApiResult switch
        {
            ApiResultState.Timeout => "GetRoomInfo is tomeout",
            ApiResultState.Success => $"GetRoomInfo returns other room id: {room?.m_id}",
            _ => $"GetRoomInfo returns error: {report.StatusCode}",
        }));
        answer(null);
    });
}
