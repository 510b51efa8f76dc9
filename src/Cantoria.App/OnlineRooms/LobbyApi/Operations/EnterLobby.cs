/*
 * Registers a POST whose path holds the lobby id and whose body holds the entrant's name, then
 * reads the lobby.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Takes a place in a lobby.</summary>
public sealed class EnterLobby : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataEnterLobby request) =>
        Register<ResponseDataLobby>(PluginLobbyApiId.kLobbyApiIdEnterLobby,
            new(token: request.m_authToken, id: request.m_id, postBuffer: Json(new PostDataMember(request.m_name))));

    public static PluginLobbyResponseDataEnterLobby GetLobbyInfo(short requestNumber) =>
        new(Read<ResponseDataLobby>(requestNumber));

    /// <summary>
    /// Null when the index is out of range or no readable answer is in.
    /// </summary>
    public static PluginLobbyMember? GetMember(short requestNumber, int index) => GetLobbyInfo(requestNumber).GetMember(index);
}
