namespace TolvSmph.LobbyApi;

/// <summary>The input of <see cref="CreateLobby"/>.</summary>
public sealed record PluginLobbyRequestDataCreateLobby(string m_authToken, string m_name);
