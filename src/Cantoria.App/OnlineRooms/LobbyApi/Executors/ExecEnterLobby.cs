/*
 * Holds the token, lobby id and name until the base class calls EnterLobby.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="EnterLobby"/>.</summary>
public sealed class ExecEnterLobby() : ApiExecutor<PluginLobbyRequestDataEnterLobby>(EnterLobby.Create)
{
    public void SetRequestData(string authToken, string id, string name) => Request = new(authToken, id, name);
}
