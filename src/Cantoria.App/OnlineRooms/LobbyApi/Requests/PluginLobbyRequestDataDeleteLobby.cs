namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="DeleteLobby"/>.</summary>
public sealed record PluginLobbyRequestDataDeleteLobby(string m_authToken, string m_id);
