namespace TolvSmph.LobbyApi;

/// <summary>The room that was opened.</summary>
public sealed class PluginLobbyResponseDataCreateRoom(ResponseDataRoom? answer) : PluginLobbyResponseDataRoom(answer);
