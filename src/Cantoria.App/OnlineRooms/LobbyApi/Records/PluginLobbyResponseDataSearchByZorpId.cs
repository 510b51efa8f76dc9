namespace TolvSmph.LobbyApi;

/// <summary>A lobby or a room that was found. What only the other kind has is empty.</summary>
public sealed class PluginLobbyResponseDataSearchByZorpId(ResponseDataGroup answer) : PluginLobbyResponseData(answer)
{
    public string m_endAt { get; } = (answer as ResponseDataRoom)?.EndAt ?? "";
    public string m_roomId { get; } = (answer as ResponseDataLobby)?.RoomId ?? "";
    public string m_status { get; } = (answer as ResponseDataLobby)?.Status ?? "";
}
