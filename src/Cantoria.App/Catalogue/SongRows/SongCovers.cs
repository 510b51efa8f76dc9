using System.Net;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The covers last asked for, and the songs known to have none.</summary>
sealed class SongCovers
{
    const int Capacity = 150, Side = 480;

    readonly OrderedDictionary<string, Task<Sprite?>> byRequestNo = [];

    public static SongCovers Current => Stage.Local<SongCovers>();

    /// <summary>How many pixels wide a cover was last shown, which a cover that arrives is rasterised for as it comes.</summary>
    public int ShownSide { get; set; }

    public Sprite? Known(string requestNo) =>
        byRequestNo.GetValueOrDefault(requestNo) is { IsCompletedSuccessfully: true } fetched ? fetched.Result : null;

    /// <summary>A download that failed or timed out is tried again: the service may have been away for a moment.</summary>
    public Task Fetch(string requestNo)
    {
        if (byRequestNo.TryGetValue(requestNo, out var fetching) && !fetching.IsFaulted && !fetching.IsCanceled)
            return fetching;

        byRequestNo.Remove(requestNo);
        // A row may still show the oldest, so its pixels are left to the collector.
        if (byRequestNo.Count == Capacity)
            byRequestNo.RemoveAt(0);
        var side = ShownSide;
        var download = ServiceClient.Current.Run(http => Download(http, requestNo, side));
        download.ContinueWith(static failed => failed.Exception, TaskContinuationOptions.OnlyOnFaulted);
        return byRequestNo[requestNo] = download;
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

    /// <summary>Null for a song that has no cover, or none that is a picture. Fails if the service did not say.</summary>
    static async Task<Sprite?> Download(HttpClient http, string requestNo, int side)
    {
        using var answer = await http.GetAsync($"covers/{Uri.EscapeDataString(requestNo)}");
        if (answer.StatusCode == HttpStatusCode.NotFound)
            return null;
        answer.EnsureSuccessStatusCode();
        using var whole = Texture.Decode(await answer.Content.ReadAsByteArrayAsync());
        if (whole is null)
            return null;
        var tile = AsTile(whole.ShrunkTo(Side));
        if (side > 0)
            tile.Prepare(side, side);
        return tile;
    }
}
