namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="EnterLobby"/>.</summary>
public sealed record PluginLobbyRequestDataEnterLobby(string m_authToken, string m_id, string m_name);
