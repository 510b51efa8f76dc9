namespace TolvSmph.LobbyApi;

/// <summary>Ends a room; its lobby stays.</summary>
public sealed class DeleteRoom : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataDeleteRoom request) =>
        Register(PluginLobbyApiId.kLobbyApiIdDeleteRoom, new(token: request.m_authToken, id: request.m_id));
}
