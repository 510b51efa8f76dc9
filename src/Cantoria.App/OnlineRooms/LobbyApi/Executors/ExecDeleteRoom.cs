/*
 * Holds the token and room id until the base class calls DeleteRoom.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="DeleteRoom"/>.</summary>
public sealed class ExecDeleteRoom() : ApiExecutor<PluginLobbyRequestDataDeleteRoom>(DeleteRoom.Create)
{
    public void SetRequestData(string authToken, string id) => Request = new(authToken, id);
}
