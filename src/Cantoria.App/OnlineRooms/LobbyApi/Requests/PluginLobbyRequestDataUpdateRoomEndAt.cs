namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="UpdateRoomEndAt"/>.</summary>
public sealed record PluginLobbyRequestDataUpdateRoomEndAt(string m_authToken, string m_id, string m_endAt);
