/*
 * Names the operations that LobbyApiSpecifications maps to a method and path; a new value needs a
 * case there, or its request is logged as unknown and never starts.
 */
namespace TolvSmph.LobbyApi;

/// <summary>The operations of the lobby service.</summary>
public enum PluginLobbyApiId
{
    kLobbyApiIdNone,
    kLobbyApiIdGetToken,
    kLobbyApiIdCreateLobby,
    kLobbyApiIdEnterLobby,
    kLobbyApiIdGetLobbyInfo,
    kLobbyApiIdDeleteLobby,
    kLobbyApiIdUpdateMemberInfo,
    kLobbyApiIdDeleteMember,
    kLobbyApiIdCreateRoom,
    kLobbyApiIdGetRoomInfo,
    kLobbyApiIdDeleteRoom,
    kLobbyApiIdUpdateRoomMemberInfo,
    kLobbyApiIdDeleteRoomMember,
    kLobbyApiIdSearchByZorpId,
    kLobbyApiIdUpdateLobbyStatus,
    kLobbyApiIdUpdateRoomEndAt,
}
