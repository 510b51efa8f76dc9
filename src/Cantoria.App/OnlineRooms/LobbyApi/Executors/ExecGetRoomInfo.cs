/*
 * Holds the token and room id for GetRoomInfo.Create, and sets a timeout of its own.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Runs <see cref="GetRoomInfo"/>.</summary>
public sealed class ExecGetRoomInfo() : ApiExecutor<PluginLobbyRequestDataGetRoomInfo>(GetRoomInfo.Create)
{
    public override int TimeoutMs => 10_000;

    public void SetRequestData(string authToken, string id) => Request = new(authToken, id);
}
