using System.Net.Http.Headers;

namespace Cantoria.Contracts;

/// <summary>The calling end of <see cref="Wire"/>.</summary>
public static class ApiClientExtensions
{
    /// <summary>Posts a request to the client's base address. The answer is null where the service gave only a status.</summary>
    public static async Task<(ApiStatus Status, TAnswer? Answer)> CallAsync<TAnswer>(
        this HttpClient http, IAnsweredBy<TAnswer> request, CancellationToken cancel = default)
        where TAnswer : class
    {
        using var content = new ByteArrayContent(Wire.Encode(request));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await http.PostAsync(Wire.PathOf(request.GetType()), content, cancel).ConfigureAwait(false);
        if (!response.Headers.TryGetValues(Wire.StatusHeader, out var digits))
            return (ApiStatus.UnknownError, null);

        var status = Wire.ParseStatus(digits.First());
        var body = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        return (status, body.Length == 0 && status != ApiStatus.Success ? null : Wire.Decode<TAnswer>(body));
    }
}
