/*
 * Copies the ids into an array, so later changes miss the request; name fills the record's m_id.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="CreateRoom"/>.</summary>
public sealed class ExecCreateRoom() : ApiExecutor<PluginLobbyRequestDataCreateRoom>(CreateRoom.Create)
{
    public void SetRequestData(string authToken, string name, IEnumerable<string> ids, DateTime roomExpireDate) =>
        Request = new(authToken, name, [.. ids], EndTimeText(roomExpireDate));
}
