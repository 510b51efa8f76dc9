/*
 * Binds each request type to a POST route and takes every call through the same steps: ReadAsync
 * decodes and checks the body, AnswerAsync checks the key and then the member's token before it
 * runs the handler, and WriteAsync sends the result. Both public methods end in Map, which works
 * on untyped requests and answers so that the steps are written once. A refusal by key or token
 * travels as an ApiStatus in a header, while an unreadable body also sets the HTTP status.
 */
using System.Data.Common;
using System.Text.Json;
using Cantoria.Service.Members;

namespace Cantoria.Service;

/// <summary>The serving end of <see cref="Wire"/>: a handler only sees well-formed requests with a sound token.</summary>
public static class ApiRoutes
{
    public static void MapApi<TRequest, TAnswer>(this WebApplication app, Func<TRequest, ApiCall, Reply<TAnswer>> handler)
        where TRequest : ApiRequest, IAnsweredBy<TAnswer>
        where TAnswer : class =>
        app.MapAsyncApi<TRequest, TAnswer>((request, call) => Task.FromResult(handler(request, call)));

    public static void MapAsyncApi<TRequest, TAnswer>(
        this WebApplication app, Func<TRequest, ApiCall, Task<Reply<TAnswer>>> handler)
        where TRequest : ApiRequest, IAnsweredBy<TAnswer>
        where TAnswer : class =>
        Map(app, typeof(TRequest), async (request, call) =>
        {
            // The cast holds because ReadAsync deserializes into the very type that the route was
            // mapped with.
            var (status, answer) = await handler((TRequest)request, call);
            return new Reply<object>(status, answer);
        });

    static void Map(WebApplication app, Type requestType, Func<ApiRequest, ApiCall, Task<Reply<object>>> handler)
    {
        // Resolved once while mapping, so a missing registration fails at the start and not at the
        // first request.
        var options = app.Services.GetRequiredService<ServiceOptions>();
        var accounts = app.Services.GetRequiredService<Accounts>();
        app.MapPost(Wire.PathOf(requestType), async http =>
        {
            if (await ReadAsync(http, requestType) is { } request)
                await WriteAsync(http.Response, await AnswerAsync(request, http));
            else
                await WriteAsync(http.Response, new(ApiStatus.InvalidParameter, null));
        });

        async Task<Reply<object>> AnswerAsync(ApiRequest request, HttpContext http)
        {
            if (request.m_compAuthKey != options.ProductionKey && request.m_compAuthKey != options.StagingKey)
                return new(ApiStatus.InvalidParameter, null);
            // Without a token there is no member, and a handler that asks the call for one gets an
            // exception.
            if (request is not MemberRequest credentials)
                return await handler(request, new ApiCall(http, null));

            Reply<object> refusal = new(request is AiRequest ? ApiStatus.AuthTokenErrorAI : ApiStatus.AuthTokenError, null);
            if (Authenticate() is not { } member)
                return refusal;
            // After a database failure the token is checked again. If it still authenticates, the
            // failure has another cause and passes on uncaught.
            try
            {
                return await handler(request, new ApiCall(http, member));
            }
            catch (DbException) when (Authenticate() is null)
            {
                // The account was deleted from another device while this request was writing to it.
                return refusal;
            }

            Member? Authenticate() => accounts.Authenticate(credentials.m_authToken, credentials.m_userCode);
        }
    }

    /// <summary>The request, or null with the response's status set to why there is none.</summary>
    static async Task<ApiRequest?> ReadAsync(HttpContext http, Type requestType)
    {
        try
        {
            // A body that is the JSON word null deserializes to null, fails the type test and ends
            // as a 400 like an incomplete request.
            if (await JsonSerializer.DeserializeAsync(http.Request.Body, requestType, Wire.Json) is ApiRequest request
                && NullCheck.IsComplete(request))
                return request;
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            // BadHttpRequestException is an IOException with a status of its own, such as 413 for
            // a body over the server's limit; other failures become 400.
            http.Response.StatusCode = (failure as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        }
        return null;
    }

    static async Task WriteAsync(HttpResponse response, Reply<object> reply)
    {
        // Headers must be set before the first byte of the body goes out, after which they can no
        // longer change.
        response.Headers[Wire.StatusHeader] = Wire.Digits(reply.Status);
        if (reply.Answer is null)
            return;

        byte[] body = Wire.Encode(reply.Answer);
        response.ContentType = reply.Answer is byte[] ? "application/octet-stream" : "application/json";
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }
}
