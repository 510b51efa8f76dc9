/*
 * Holds the token and name until the base class passes them to CreateLobby.Create.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="CreateLobby"/>.</summary>
public sealed class ExecCreateLobby() : ApiExecutor<PluginLobbyRequestDataCreateLobby>(CreateLobby.Create)
{
    public void SetRequestData(string authToken, string name) => Request = new(authToken, name);
}
