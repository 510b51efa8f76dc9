using System.Net.Http.Headers;
using System.Text;

namespace Cantoria.Contracts;

/// <summary>
/// Where the telop finds a song, and how it shows its right to it: the user id and streaming token as a basic login.
/// </summary>
public static class TelopAddress
{
    public const string CaptionsRoute = "telop/{song}/captions.json", SoundRoute = "telop/{song}/sound";
    public const string CompanyParameter = "company";

    /// <summary>The company ids tell the service who is playing the song.</summary>
    public const string RoomSingerCompany = "001", RoomListenerCompany = "002", SoloCompany = "003";

    public static string Captions(string requestNo, string company) =>
        $"{Fill(CaptionsRoute, requestNo)}?{CompanyParameter}={Uri.EscapeDataString(company)}";

    public static string Sound(string requestNo) => Fill(SoundRoute, requestNo);

    public static AuthenticationHeaderValue Credentials(string userId, string streamingToken) =>
        new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{userId}:{streamingToken}")));

    public static (string UserId, string StreamingToken)? ReadCredentials(string? header)
    {
        Span<byte> text = stackalloc byte[256];
        return header?.Split(' ') is ["Basic", var encoded] && Convert.TryFromBase64String(encoded, text, out var length)
            && Encoding.UTF8.GetString(text[..length]).Split(':', 2) is [var userId, var token]
            ? (userId, token)
            : null;
    }

    static string Fill(string route, string requestNo) => route.Replace("{song}", Uri.EscapeDataString(requestNo));
}
