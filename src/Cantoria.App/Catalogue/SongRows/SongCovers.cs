using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The covers last asked for, and the songs known to have none.</summary>
sealed class SongCovers
{
    const int Capacity = 150, Side = 480;

    readonly OrderedDictionary<string, Task<Sprite?>> byRequestNo = [];

    public static SongCovers Current => Stage.Local<SongCovers>();

    public Sprite? Known(string requestNo) =>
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

    // Scaled and rounded once for each size, so that a row only has to copy it.
    static VectorSprite AsTile(Texture cover) => new(new Vector2(Side), painter =>
    {
        var tile = SKRect.Create(Side, Side);
        var surplus = (cover.Size * Side / Math.Min(cover.Width, cover.Height) - new Vector2(Side)) / 2;
        using var outline = new SKRoundRect(tile, Side * SongCover.CornerShare);
        painter.Canvas.ClipRoundRect(outline, antialias: true);
        cover.Draw(painter, SKRect.Inflate(tile, surplus.X, surplus.Y), Palette.Text);
    });

    static async Task<Sprite?> Download(HttpClient http, string requestNo)
    {
        try
        {
            using var answer = await http.GetAsync($"covers/{Uri.EscapeDataString(requestNo)}");
            using var whole = answer.IsSuccessStatusCode ? Texture.Decode(await answer.Content.ReadAsByteArrayAsync()) : null;
            return whole is null ? null : AsTile(whole.ShrunkTo(Side));
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }
}
