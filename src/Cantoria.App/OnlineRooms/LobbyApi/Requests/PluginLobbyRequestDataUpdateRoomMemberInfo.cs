namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="UpdateRoomMemberInfo"/>.</summary>
public sealed record PluginLobbyRequestDataUpdateRoomMemberInfo(string m_authToken, string m_id, string m_zorpId);
