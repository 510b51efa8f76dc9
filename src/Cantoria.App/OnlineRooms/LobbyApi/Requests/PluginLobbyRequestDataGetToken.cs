namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="GetToken"/>.</summary>
public sealed record PluginLobbyRequestDataGetToken(string m_compId, string m_zorpid, string m_authToken);
