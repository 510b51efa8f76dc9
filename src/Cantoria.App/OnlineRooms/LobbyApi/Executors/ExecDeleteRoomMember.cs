/*
 * Holds the token, room id and member id until the base class calls DeleteRoomMember.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="DeleteRoomMember"/>.</summary>
public sealed class ExecDeleteRoomMember() : ApiExecutor<PluginLobbyRequestDataDeleteRoomMember>(DeleteRoomMember.Create)
{
    public void SetRequestData(string authToken, string id, string zorpId) => Request = new(authToken, id, zorpId);
}
