/*
 * Registers a POST with the owner's name as its body, then reads the answer by the number Create
 * returned.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Makes a lobby that the caller owns.</summary>
public sealed class CreateLobby : LobbyOperation
{
    public static short Create(PluginLobbyRequestDataCreateLobby request) =>
        Register<ResponseDataLobby>(PluginLobbyApiId.kLobbyApiIdCreateLobby,
            new(token: request.m_authToken, postBuffer: Json(new PostDataMember(request.m_name))));

    /// <summary>
    /// Until a readable answer is in, this gives empty texts and no members, not null.
    /// </summary>
    public static PluginLobbyResponseDataCreateLobby GetLobbyInfo(short requestNumber) =>
        new(Read<ResponseDataLobby>(requestNumber));

    public static PluginLobbyMember? GetMember(short requestNumber, int index) => GetLobbyInfo(requestNumber).GetMember(index);
}
