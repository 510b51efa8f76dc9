namespace TolvSmph.LobbyApi;

/// <summary>Takes a member out of a room.</summary>
public sealed class DeleteRoomMember : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataDeleteRoomMember request) =>
        Register(PluginLobbyApiId.kLobbyApiIdDeleteRoomMember,
            new(token: request.m_authToken, id: request.m_id, zorpid: request.m_zorpId));
}
