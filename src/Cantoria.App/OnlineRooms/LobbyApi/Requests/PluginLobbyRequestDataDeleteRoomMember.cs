namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="DeleteRoomMember"/>.</summary>
public sealed record PluginLobbyRequestDataDeleteRoomMember(string m_authToken, string m_id, string m_zorpId);
