/*
 * Turns an operation id and up to two path ids into the HTTP method and full address that
 * LobbyApiRequest sends. The base address and the path are joined with no separator, so a
 * configured base URL must end in a slash. The query is not part of the result; the request
 * appends it.
 */
using Microsoft.Extensions.Configuration;
using TolvSmph.ServerApi;
using static TolvSmph.LobbyApi.PluginLobbyApiId;

namespace TolvSmph.LobbyApi;

/// <summary>The method and address of one request.</summary>
public sealed record LobbyApiSpecifications(HttpMethod m_httpRequestMethod, string m_completeUrl)
{
    public const string m_contentType = "application/json";
    public const string m_accept = "text/plain";

    /// <summary>The service in use, unless <c>Lobby:StagingUrl</c> or <c>Lobby:ProductionUrl</c> names another.</summary>
    public static string GetLobbyApiBaseUrl() =>
        Stage.Find<IConfiguration>()?[ApiCommon.IsStaging ? "Lobby:StagingUrl" : "Lobby:ProductionUrl"]
        ?? new Uri(Stage.Get<ServiceLocation>().BaseAddress, LobbyWire.BasePath).AbsoluteUri;

    /// <summary>
    /// Returns null for an id without a route, such as kLobbyApiIdNone; the request handle then
    /// starts nothing and never reports itself finished.
    /// </summary>
    public static LobbyApiSpecifications? GetLobbyApiSpecifications(PluginLobbyApiId apiId, string? id, string? zorpId)
    {
        // These are built for every operation, even one that uses none of them, so null ids must
        // be accepted here. With id "a/b" and zorpId "c", room is "Rooms/a%2Fb" and a member's
        // path is "Rooms/a%2Fb/c".
        string lobby = $"Lobbies/{Segment(id)}", room = $"Rooms/{Segment(id)}", member = Segment(zorpId);
        // The method decides more than the verb: LobbyApiRequest attaches a body only to a POST
        // and does not read the answer's body after a DELETE.
        var (method, path) = apiId switch
        {
            kLobbyApiIdGetToken => (HttpMethod.Get, "Authentication"),
            kLobbyApiIdCreateLobby => (HttpMethod.Post, "Lobbies"),
            kLobbyApiIdEnterLobby => (HttpMethod.Post, lobby),
            kLobbyApiIdGetLobbyInfo => (HttpMethod.Get, lobby),
            kLobbyApiIdDeleteLobby => (HttpMethod.Delete, lobby),
            kLobbyApiIdUpdateMemberInfo => (HttpMethod.Post, $"{lobby}/{member}"),
            kLobbyApiIdDeleteMember => (HttpMethod.Delete, $"{lobby}/{member}"),
            kLobbyApiIdCreateRoom => (HttpMethod.Post, "Rooms"),
            kLobbyApiIdGetRoomInfo => (HttpMethod.Get, room),
            kLobbyApiIdDeleteRoom => (HttpMethod.Delete, room),
            kLobbyApiIdUpdateRoomMemberInfo => (HttpMethod.Post, $"{room}/{member}"),
            kLobbyApiIdDeleteRoomMember => (HttpMethod.Delete, $"{room}/{member}"),
            kLobbyApiIdSearchByZorpId => (HttpMethod.Post, "Search"),
            kLobbyApiIdUpdateLobbyStatus => (HttpMethod.Post, $"{lobby}/Status"),
            kLobbyApiIdUpdateRoomEndAt => (HttpMethod.Post, $"{room}/EndAt"),
            _ => (null, ""),
        };
        if (method is not null)
            return new LobbyApiSpecifications(method, GetLobbyApiBaseUrl() + path);
        Log.Error("[LobbyApi] Unknown ApiId detected.");
        return null;
    }

    // No escaping keeps "", "." or ".." from changing the path, so they become an id that nothing has.
    static string Segment(string? id) => id is null or "" or "." or ".." ? "-" : Uri.EscapeDataString(id);
}
