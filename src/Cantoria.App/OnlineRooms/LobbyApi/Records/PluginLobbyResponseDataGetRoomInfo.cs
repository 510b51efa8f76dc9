namespace TolvSmph.LobbyApi;

/// <summary>A room that was read.</summary>
public sealed class PluginLobbyResponseDataGetRoomInfo(ResponseDataRoom? answer) : PluginLobbyResponseDataRoom(answer);
