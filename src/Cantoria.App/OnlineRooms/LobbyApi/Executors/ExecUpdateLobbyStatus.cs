/*
 * Holds the token, lobby id and new status until the base class calls UpdateLobbyStatus.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="UpdateLobbyStatus"/>.</summary>
public sealed class ExecUpdateLobbyStatus() : ApiExecutor<PluginLobbyRequestDataUpdateLobbyStatus>(UpdateLobbyStatus.Create)
{
    public void SetRequestData(string authToken, string id, string status) => Request = new(authToken, id, status);
}
