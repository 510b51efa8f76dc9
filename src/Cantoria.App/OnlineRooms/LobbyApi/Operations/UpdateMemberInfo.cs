namespace TolvSmph.LobbyApi;

/// <summary>Says that a member of a lobby is still there.</summary>
public sealed class UpdateMemberInfo : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataUpdateMemberInfo request) =>
        Register(PluginLobbyApiId.kLobbyApiIdUpdateMemberInfo,
            new(token: request.m_authToken, id: request.m_id, zorpid: request.m_zorpId));
}
