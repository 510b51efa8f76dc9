namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="CreateRoom"/>.</summary>
public sealed record PluginLobbyRequestDataCreateRoom(string m_authToken, string m_id, string[] m_memberIds, string m_endAt);
