/*
 * Registers a DELETE with no answer type, so only its status can be read.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Dissolves a lobby.</summary>
public sealed class DeleteLobby : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataDeleteLobby request) =>
        Register(PluginLobbyApiId.kLobbyApiIdDeleteLobby, new(token: request.m_authToken, id: request.m_id));
}
