namespace TolvSmph.LobbyApi;

/// <summary>A lobby that was read, and the service's time of reading.</summary>
public sealed class PluginLobbyResponseDataGetLobbyInfo(ResponseDataLobby? answer, DateTime serverTime)
    : PluginLobbyResponseDataLobby(answer)
{
    public DateTime m_serverTime => serverTime;
}
