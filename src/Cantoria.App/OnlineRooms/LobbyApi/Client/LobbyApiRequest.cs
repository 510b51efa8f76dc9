/*
 * Sends one HTTP request and keeps its status, body and server time for callers that poll. Start
 * hands SendAsync to a PolledRequest, and the getters read the Answer it leaves. Before Start they
 * return 0, an empty text and the zero date, so check IsFinished before trusting them.
 */
using System.Net.Http.Headers;
using TolvSmph.ServerApi;

namespace TolvSmph.LobbyApi;

/// <summary>One HTTP exchange with the lobby service.</summary>
sealed class LobbyApiRequest(LobbyApiSpecifications spec, LobbyApiReuqestResource resource)
{
    PolledRequest<Answer>? exchange;

    public bool IsFinished => exchange is { IsFinished: true };

    public void Start()
    {
        if (resource.postBuffer is { } body)
            Log.Info($"[LobbyApi] postData={body}");
        exchange = new PolledRequest<Answer>(SendAsync, onFailure: new Answer());
        exchange.Start();
    }

    public void Close() => exchange?.Dispose();

    /// <summary>
    /// The first value says only that the exchange ended, not that it succeeded: a 404 gives (true,
    /// 404), and a failed exchange gives code 0.
    /// </summary>
    public PluginLobbyStatusInfo GetStatusInfo() => new(IsFinished, exchange?.Result.Code ?? 0);

    public string GetResponse() => exchange?.Result.Body ?? "";

    public DateTime GetServerTime() => exchange?.Result.ServerTime ?? default;

    async Task<Answer> SendAsync(HttpClient http, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(spec.m_httpRequestMethod, spec.m_completeUrl + resource.queryBuffer);
        if (request.Method == HttpMethod.Post)
            request.Content = new StringContent(resource.postBuffer ?? "", null, LobbyApiSpecifications.m_contentType);
        request.Headers.Accept.ParseAdd(LobbyApiSpecifications.m_accept);
        if (resource.token is { } token)
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);

        // An error status does not throw here, so a 404 still becomes an Answer with its own code
        // and body.
        using var response = await http.SendAsync(request, cancel);
        uint code = (uint)response.StatusCode;
        if (code >= 400)
            Log.Info($"[LobbyApi] Request Http Error code={code} url={spec.m_completeUrl}");
        string body = request.Method == HttpMethod.Delete ? "" : await response.Content.ReadAsStringAsync(cancel);
        return new Answer(code, body, ServerTimeOf(response.Headers));
    }

    static DateTime ServerTimeOf(HttpResponseHeaders headers)
    {
        // The typed Date is null both for a missing header and for an unreadable one; the raw
        // lookup logs only the latter.
        if (headers.Date is null && headers.NonValidated.TryGetValues("Date", out var text))
            Log.Info($"[LobbyAPI] Failed to parse server date ({text}).");
        return headers.Date?.UtcDateTime ?? default;
    }

    sealed record Answer(uint Code = 0, string Body = "", DateTime ServerTime = default);
}
