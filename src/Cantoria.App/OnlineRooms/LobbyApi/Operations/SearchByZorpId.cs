/*
 * Registers one search whose answer holds a list of lobbies and a list of rooms, each with its own
 * indexes from zero. Callers take a count, then fetch entries and their members by index.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Finds the lobbies and rooms that a member is in.</summary>
public sealed class SearchByZorpId : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataSearchByZorpId request) =>
        Register<ResponseDataSearch>(PluginLobbyApiId.kLobbyApiIdSearchByZorpId,
            new(token: request.m_authToken,
                postBuffer: Json(new PostDataSearchByZorpId(LobbyWire.SearchByMember, request.m_id))));

    /// <summary>
    /// Zero means no matches, but also a pending, unreadable or missing answer.
    /// </summary>
    public static int GetNumLobbies(short requestNumber) => Read<ResponseDataSearch>(requestNumber)?.Lobbies?.Count ?? 0;

    public static int GetNumRooms(short requestNumber) => Read<ResponseDataSearch>(requestNumber)?.Rooms?.Count ?? 0;

    /// <summary>
    /// Null for an index outside the list, negative ones included.
    /// </summary>
    public static PluginLobbyResponseDataSearchByZorpId? GetLobbyInfo(short requestNumber, int index) =>
        Read<ResponseDataSearch>(requestNumber)?.Lobbies?.ElementAtOrDefault(index) is { } lobby ? new(lobby) : null;

    public static PluginLobbyResponseDataSearchByZorpId? GetRoomInfo(short requestNumber, int index) =>
        Read<ResponseDataSearch>(requestNumber)?.Rooms?.ElementAtOrDefault(index) is { } room ? new(room) : null;

    /// <summary>
    /// Null if either index is out of range: with two lobbies, lobbyIndex 2 gives null whatever
    /// memberIndex is.
    /// </summary>
    public static PluginLobbyMember? GetLobbyMember(short requestNumber, int lobbyIndex, int memberIndex) =>
        GetLobbyInfo(requestNumber, lobbyIndex)?.GetMember(memberIndex);

    public static PluginLobbyMember? GetRoomMember(short requestNumber, int roomIndex, int memberIndex) =>
        GetRoomInfo(requestNumber, roomIndex)?.GetMember(memberIndex);
}
