/*
 * Registers a GET for one lobby and joins its answer to the time in the response's Date header.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Reads a lobby.</summary>
public sealed class GetLobbyInfo : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataGetLobbyInfo request) =>
        Register<ResponseDataLobby>(PluginLobbyApiId.kLobbyApiIdGetLobbyInfo, new(token: request.m_authToken, id: request.m_id));

    /// <summary>
    /// The time is the zero date if that header was missing or unreadable.
    /// </summary>
    public static PluginLobbyResponseDataGetLobbyInfo GetLobbyInfomation(short requestNumber) =>
        new(Read<ResponseDataLobby>(requestNumber), GetServerTime(requestNumber));

    public static PluginLobbyMember? GetMember(short requestNumber, int index) =>
        GetLobbyInfomation(requestNumber).GetMember(index);
}
