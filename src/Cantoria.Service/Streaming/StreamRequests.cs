using System.Text.Json;

namespace Cantoria.Service.Streaming;

/// <summary>What the handlers of the movie and of the telop have in common.</summary>
static class StreamRequests
{
    public static BadHttpRequestException NotFound => new("There is no such thing.", StatusCodes.Status404NotFound);

    public static string RouteText(this HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    /// <summary>The index in the address, which has to be below <paramref name="count"/>.</summary>
    public static int SegmentIndex(this HttpContext http, int count) =>
        int.TryParse(http.RouteText("index"), out var index) && index >= 0 && index < count ? index : throw NotFound;

    public static IResult AsResult(this Captions captions) =>
        Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(captions, JsonSerializerOptions.Web), "application/json");
}
