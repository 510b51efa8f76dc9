using System.Text.Json;
using Cantoria.Realtime;
using Cantoria.Service.Members;

namespace Cantoria.Service.Lobby;

/// <summary>Issues lobby tokens, and lets only requests that bear one through to an operation.</summary>
sealed class LobbyGate(Accounts accounts, LobbyRegistry registry, TimeProvider time)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(2);

    const string Purpose = "lobby";
    const string Bearer = "Bearer ";

    readonly TokenSigner signer = new(time, TokenLifetime);

    /// <summary>The query holds the member's token: it must never reach a log.</summary>
    public Task IssueTokenAsync(HttpContext http) => SendAsync(http,
        accounts.Authenticate(http.Request.Query["authToken"].ToString()) is { } member
        && member.PublicId == http.Request.Query["zorpid"]
            ? TypedResults.Json(new GetTokenResponseData(signer.Issue(Purpose, member.PublicId)), Wire.Json)
            : TypedResults.Unauthorized());

    /// <summary>An operation on the path's id.</summary>
    public RequestDelegate Guard(Func<Caller, string, IResult> operation) =>
        http => RunAsync(http, caller => operation(caller, Segment(http, "id")));

    /// <summary>An operation on the path's id and member.</summary>
    public RequestDelegate GuardMember(Func<Caller, string, string, IResult> operation) =>
        http => RunAsync(http, caller => operation(caller, Segment(http, "id"), Segment(http, "member")));

    public RequestDelegate Guard<TBody>(Func<Caller, TBody, IResult> operation) where TBody : class =>
        Guard<TBody>((caller, _, body) => operation(caller, body));

    public RequestDelegate Guard<TBody>(Func<Caller, string, TBody, IResult> operation) where TBody : class => async http =>
    {
        var body = await ReadAsync<TBody>(http);
        await RunAsync(http, caller => body is null ? TypedResults.BadRequest() : operation(caller, Segment(http, "id"), body));
    };

    static string Segment(HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    static async Task<TBody?> ReadAsync<TBody>(HttpContext http) where TBody : class
    {
        try
        {
            var body = await JsonSerializer.DeserializeAsync<TBody>(http.Request.Body, Wire.Json, http.RequestAborted);
            return body is not null && NullCheck.IsComplete(body) ? body : null;
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            return null;
        }
    }

    Task RunAsync(HttpContext http, Func<Caller, IResult> operation)
    {
        if (BearerOf(http.Request.Headers.Authorization.ToString()) is not { } member)
            return SendAsync(http, TypedResults.Unauthorized());
        var caller = new Caller(member, $"{http.Connection.RemoteIpAddress}", http.Request.Host.Host);
        return SendAsync(http, registry.Exclusively(() => operation(caller)));
    }

    // A signed token cannot be revoked, so it is the account that has to be there still.
    string? BearerOf(string header) =>
        header.StartsWith(Bearer, StringComparison.Ordinal) && signer.Read(Purpose, header[Bearer.Length..]) is { } publicId
            ? accounts.FindByPublicId(publicId)?.PublicId
            : null;

    Task SendAsync(HttpContext http, IResult result)
    {
        // Members compare this with the times in the answer, so it has to come from the same clock.
        http.Response.GetTypedHeaders().Date = time.GetUtcNow();
        http.Response.Headers.CacheControl = "no-store";
        return result.ExecuteAsync(http);
    }
}
