/*
 * Holds the token and the id to look for until SearchByZorpId.Create runs.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="SearchByZorpId"/>.</summary>
public sealed class ExecSearchByZorpId() : ApiExecutor<PluginLobbyRequestDataSearchByZorpId>(SearchByZorpId.Create)
{
    public void SetRequestData(string authToken, string zorpid) => Request = new(authToken, zorpid);
}
