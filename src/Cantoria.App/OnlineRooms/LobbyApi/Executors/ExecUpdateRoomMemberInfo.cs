/*
 * Holds the token, room id and member id until the base class calls UpdateRoomMemberInfo.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="UpdateRoomMemberInfo"/>.</summary>
public sealed class ExecUpdateRoomMemberInfo()
    : ApiExecutor<PluginLobbyRequestDataUpdateRoomMemberInfo>(UpdateRoomMemberInfo.Create)
{
    public void SetRequestData(string authToken, string id, string zorpId) => Request = new(authToken, id, zorpId);
}
