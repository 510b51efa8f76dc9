namespace TolvSmph.LobbyApi;

/// <summary>A lobby as callers see it.</summary>
public abstract class PluginLobbyResponseDataLobby(ResponseDataLobby? answer) : PluginLobbyResponseData(answer)
{
    /// <summary>Empty while no room is open.</summary>
    public string m_roomId { get; } = answer?.RoomId ?? "";

    public string m_status { get; } = answer?.Status ?? "";
}
