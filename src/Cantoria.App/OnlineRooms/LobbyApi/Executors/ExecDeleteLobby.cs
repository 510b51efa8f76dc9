/*
 * Holds the token and lobby id until the base class calls DeleteLobby.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="DeleteLobby"/>.</summary>
public sealed class ExecDeleteLobby() : ApiExecutor<PluginLobbyRequestDataDeleteLobby>(DeleteLobby.Create)
{
    public void SetRequestData(string authToken, string id) => Request = new(authToken, id);
}
