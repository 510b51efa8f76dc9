/*
 * Formats and logs the new end at once, then holds it as text for UpdateRoomEndAt.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="UpdateRoomEndAt"/>.</summary>
public sealed class ExecUpdateRoomEndAt() : ApiExecutor<PluginLobbyRequestDataUpdateRoomEndAt>(UpdateRoomEndAt.Create)
{
    public void SetRequestData(string authToken, string id, DateTime endAt) => Request = new(authToken, id, EndTimeText(endAt));
}
