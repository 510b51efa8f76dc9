namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="UpdateMemberInfo"/>.</summary>
public sealed record PluginLobbyRequestDataUpdateMemberInfo(string m_authToken, string m_id, string m_zorpId);
