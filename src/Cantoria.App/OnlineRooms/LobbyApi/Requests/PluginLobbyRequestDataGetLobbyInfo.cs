namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="GetLobbyInfo"/>.</summary>
public sealed record PluginLobbyRequestDataGetLobbyInfo(string m_authToken, string m_id);
