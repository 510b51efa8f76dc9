namespace TolvSmph.LobbyApi;

/// <summary>Says that a member of a room is still there.</summary>
public sealed class UpdateRoomMemberInfo : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataUpdateRoomMemberInfo request) =>
        Register(PluginLobbyApiId.kLobbyApiIdUpdateRoomMemberInfo,
            new(token: request.m_authToken, id: request.m_id, zorpid: request.m_zorpId));
}
