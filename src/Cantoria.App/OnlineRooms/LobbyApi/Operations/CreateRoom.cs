/*
 * Registers a POST with the id, member ids and end time in its body, then reads the room by
 * request number.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Opens a lobby's room.</summary>
public sealed class CreateRoom : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataCreateRoom request) =>
        Register<ResponseDataRoom>(PluginLobbyApiId.kLobbyApiIdCreateRoom,
            new(token: request.m_authToken,
            postBuffer: Json(new PostDataCreateRoom(request.m_id, request.m_memberIds, request.m_endAt))));

    public static PluginLobbyResponseDataCreateRoom GetRoomInfo(short requestNumber) =>
        new(Read<ResponseDataRoom>(requestNumber));

    /// <summary>
    /// Null when the index is out of range or no readable answer is in.
    /// </summary>
    public static PluginLobbyMember? GetMember(short requestNumber, int index) => GetRoomInfo(requestNumber).GetMember(index);
}
