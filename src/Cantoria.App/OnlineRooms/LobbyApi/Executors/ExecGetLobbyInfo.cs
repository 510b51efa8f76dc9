/*
 * Holds the token and lobby id until the base class calls GetLobbyInfo.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="GetLobbyInfo"/>.</summary>
public sealed class ExecGetLobbyInfo() : ApiExecutor<PluginLobbyRequestDataGetLobbyInfo>(GetLobbyInfo.Create)
{
    public void SetRequestData(string authToken, string id) => Request = new(authToken, id);
}
