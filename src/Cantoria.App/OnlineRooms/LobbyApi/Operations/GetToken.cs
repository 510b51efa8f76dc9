/*
 * Sends both values in the query, without a bearer token.
 */
namespace TolvSmph.LobbyApi;

/// <summary>Trades the member's token for a lobby token.</summary>
public sealed class GetToken : LobbyOperation
{
    /// <summary>
    /// Escaping keeps reserved characters inside their value: "a+b" is sent as "a%2Bb".
    /// </summary>
    public static short Create(PluginLobbyRequestDataGetToken request) =>
        Register<GetTokenResponseData>(PluginLobbyApiId.kLobbyApiIdGetToken,
            new(queryBuffer: $"?zorpid={Uri.EscapeDataString(request.m_zorpid)}"
                + $"&authToken={Uri.EscapeDataString(request.m_authToken)}"));

    /// <summary>
    /// Empty until a readable answer is in.
    /// </summary>
    public static string GetTokenInfo(short requestNumber) => Read<GetTokenResponseData>(requestNumber)?.Token ?? "";
}
