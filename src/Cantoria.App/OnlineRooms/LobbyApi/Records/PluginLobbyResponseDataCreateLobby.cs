namespace TolvSmph.LobbyApi;

/// <summary>The lobby that was made.</summary>
public sealed class PluginLobbyResponseDataCreateLobby(ResponseDataLobby? answer) : PluginLobbyResponseDataLobby(answer);
