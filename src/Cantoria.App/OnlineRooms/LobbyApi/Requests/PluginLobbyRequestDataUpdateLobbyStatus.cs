namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="UpdateLobbyStatus"/>.</summary>
public sealed record PluginLobbyRequestDataUpdateLobbyStatus(string m_authToken, string m_id, string m_status);
