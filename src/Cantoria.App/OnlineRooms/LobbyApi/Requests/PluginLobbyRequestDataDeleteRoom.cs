namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="DeleteRoom"/>.</summary>
public sealed record PluginLobbyRequestDataDeleteRoom(string m_authToken, string m_id);
