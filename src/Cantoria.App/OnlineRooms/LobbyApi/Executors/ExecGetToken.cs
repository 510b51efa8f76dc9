/*
 * Holds the three inputs, authToken last here, until the base class calls GetToken.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="GetToken"/>.</summary>
public sealed class ExecGetToken() : ApiExecutor<PluginLobbyRequestDataGetToken>(GetToken.Create)
{
    public void SetRequestData(string compId, string zorpid, string authToken) => Request = new(compId, zorpid, authToken);
}
