/*
 * Holds the token, lobby id and member id until the base class calls DeleteMember.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="DeleteMember"/>.</summary>
public sealed class ExecDeleteMember() : ApiExecutor<PluginLobbyRequestDataDeleteMember>(DeleteMember.Create)
{
    public void SetRequestData(string authToken, string id, string zorpId) => Request = new(authToken, id, zorpId);
}
