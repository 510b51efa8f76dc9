/*
 * Registers a POST whose body is the end time, already formatted, as a bare JSON string.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Moves a room's end.</summary>
public sealed class UpdateRoomEndAt : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataUpdateRoomEndAt request) =>
        Register(PluginLobbyApiId.kLobbyApiIdUpdateRoomEndAt,
            new(token: request.m_authToken, id: request.m_id, postBuffer: Json(request.m_endAt)));
}
