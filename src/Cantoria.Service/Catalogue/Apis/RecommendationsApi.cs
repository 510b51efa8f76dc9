/*
 * Answers the request for the operator's recommended lists and serves a drawn PNG for each. Lists
 * gives every list an address, which leads back to the route of Banner unless the list names a
 * picture of its own. Both read the lists through Described at each request, and the drawn
 * pictures are shared between requests.
 */
using System.Runtime.CompilerServices;
using Cantoria.Service.Operation;
using Cantoria.Service.Pictures;

namespace Cantoria.Service.Catalogue;

/// <summary>The operator's recommended lists and their banners.</summary>
sealed class RecommendationsApi(SongCatalogue catalogue, OperatorFile file)
{
    const int BannerWidth = 1200, BannerHeight = 360;

    // An edit of the operator's file makes new lists, and so new pictures.
    readonly ConditionalWeakTable<Recommendation, byte[]> banners = [];

    Recommendation[] Described => file.Section<Recommendation[]>("recommendations");

    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataGetRecommendedSongList, RecommendedSongList[]>(Lists);
        app.MapGet("recommendations/{id}.png", http => Banner(http.Request.RouteValues["id"] as string).ExecuteAsync(http));
    }

    /// <summary>
    /// The songs are looked up anew for each answer, so a list none of whose songs is in the
    /// catalogue is left out until one of them is.
    /// </summary>
    Reply<RecommendedSongList[]> Lists(PluginParloRequestDataGetRecommendedSongList request, ApiCall call) => (
        from list in Described
        let numbers = list.SongsIn(catalogue).Select(song => song.RequestNo).ToArray()
        where numbers.Length > 0
        let banner = call.AddressOf(list.Banner ?? $"recommendations/{Uri.EscapeDataString(list.Id)}.png")
        select new RecommendedSongList(
            new(list.Id, banner, ServiceCalendar.Digits(list.Start), ServiceCalendar.Digits(list.End), list.Title,
                (uint)numbers.Length),
            numbers)).ToArray();

    /// <summary>
    /// The table compares keys by reference, although Recommendation is a record: Draw runs for a
    /// list object not met before, and its picture can go when that object does.
    /// </summary>
    IResult Banner(string? id) => Array.Find(Described, list => list.Id == id) is { } found
        ? Results.Bytes(banners.GetValue(found, Draw), "image/png")
        : Results.NotFound();

    static byte[] Draw(Recommendation list) =>
        BannerPicture.Draw(list.Title, list.Subtitle, list.Hue, list.Icon, BannerWidth, BannerHeight);
}
