namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="SearchByZorpId"/>.</summary>
public sealed record PluginLobbyRequestDataSearchByZorpId(string m_authToken, string m_id);
