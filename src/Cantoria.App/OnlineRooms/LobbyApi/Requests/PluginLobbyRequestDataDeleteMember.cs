namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="DeleteMember"/>.</summary>
public sealed record PluginLobbyRequestDataDeleteMember(string m_authToken, string m_id, string m_zorpId);
