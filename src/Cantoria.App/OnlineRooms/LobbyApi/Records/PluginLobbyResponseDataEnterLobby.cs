namespace TolvSmph.LobbyApi;

/// <summary>The lobby that was entered.</summary>
public sealed class PluginLobbyResponseDataEnterLobby(ResponseDataLobby? answer) : PluginLobbyResponseDataLobby(answer);
