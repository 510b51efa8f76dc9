namespace TolvSmph.LobbyApi;

/// <summary>Takes a member out of a lobby.</summary>
public sealed class DeleteMember : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataDeleteMember request) =>
        Register(PluginLobbyApiId.kLobbyApiIdDeleteMember,
            new(token: request.m_authToken, id: request.m_id, zorpid: request.m_zorpId));
}
