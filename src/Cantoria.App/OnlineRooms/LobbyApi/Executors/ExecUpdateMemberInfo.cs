/*
 * Holds the token, lobby id and member id until the base class calls UpdateMemberInfo.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="UpdateMemberInfo"/>.</summary>
public sealed class ExecUpdateMemberInfo() : ApiExecutor<PluginLobbyRequestDataUpdateMemberInfo>(UpdateMemberInfo.Create)
{
    public void SetRequestData(string authToken, string id, string zorpId) => Request = new(authToken, id, zorpId);
}
