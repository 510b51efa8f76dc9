using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The covers last asked for, and the songs known to have none.</summary>
sealed class SongCovers
{
    const int Capacity = 150, Side = 480;

    readonly OrderedDictionary<string, Task<Texture?>> byRequestNo = [];

    public static SongCovers Current => Stage.Local<SongCovers>();

    public Texture? Known(string requestNo) =>
        byRequestNo.GetValueOrDefault(requestNo) is { IsCompletedSuccessfully: true } fetched ? fetched.Result : null;

    public Task Fetch(string requestNo)
    {
        if (byRequestNo.TryGetValue(requestNo, out var fetching))
            return fetching;

        // A row may still show the oldest, so its pixels are left to the collector.
        if (byRequestNo.Count == Capacity)
            byRequestNo.RemoveAt(0);
        return byRequestNo[requestNo] = ServiceClient.Current.Run(http => Download(http, requestNo));
    }

    static async Task<Texture?> Download(HttpClient http, string requestNo)
    {
        try
        {
            using var answer = await http.GetAsync($"covers/{Uri.EscapeDataString(requestNo)}");
            using var whole = answer.IsSuccessStatusCode ? Texture.Decode(await answer.Content.ReadAsByteArrayAsync()) : null;
            return whole?.ShrunkTo(Side);
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }
}
