/*
 * Registers a POST whose body is a bare JSON string, quotes included: abc is sent as "abc".
 */
namespace TolvSmph.LobbyApi;

/// <summary>Sets a lobby's status text.</summary>
public sealed class UpdateLobbyStatus : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataUpdateLobbyStatus request) =>
        Register(PluginLobbyApiId.kLobbyApiIdUpdateLobbyStatus,
            new(token: request.m_authToken, id: request.m_id, postBuffer: Json(request.m_status)));
}
