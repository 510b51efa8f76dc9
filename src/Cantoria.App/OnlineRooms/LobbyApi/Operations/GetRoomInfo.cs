/*
 * Registers a GET for one room, then reads its answer by the number that Create returned.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Reads a room, with fresh tokens for its relay.</summary>
public sealed class GetRoomInfo : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataGetRoomInfo request) =>
        Register<ResponseDataRoom>(PluginLobbyApiId.kLobbyApiIdGetRoomInfo, new(token: request.m_authToken, id: request.m_id));

    /// <summary>
    /// Wraps a missing answer too, so check the status before taking empty relay texts as real.
    /// </summary>
    public static PluginLobbyResponseDataGetRoomInfo GetRoomInformation(short requestNumber) =>
        new(Read<ResponseDataRoom>(requestNumber));

    public static PluginLobbyMember? GetMember(short requestNumber, int index) =>
        GetRoomInformation(requestNumber).GetMember(index);
}
