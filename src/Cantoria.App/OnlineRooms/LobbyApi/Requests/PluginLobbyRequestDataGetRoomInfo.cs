namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="GetRoomInfo"/>.</summary>
public sealed record PluginLobbyRequestDataGetRoomInfo(string m_authToken, string m_id);
