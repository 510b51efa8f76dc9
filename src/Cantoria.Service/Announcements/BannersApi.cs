/*
 * Answers for one section of the operator's file, both with its schedule and with the pictures
 * that the schedule points to. A banner is known by its position in the section, which Schedule
 * writes into the address and Picture reads back.
 */
using System.Runtime.CompilerServices;
using Cantoria.Service.Operation;
using Cantoria.Service.Pictures;

namespace Cantoria.Service.Announcements;

/// <summary>The schedule and the pictures of one carousel. Apps sort out which banners are current.</summary>
sealed class BannersApi(OperatorFile file, string section, int width, int height)
{
    /// <summary>
    /// Keyed by the Banner object itself, not by the record's equality, so a drawn picture is
    /// reused just as long as that object is.
    /// </summary>
    readonly ConditionalWeakTable<Banner, byte[]> drawn = [];

    public void Map<TRequest>(WebApplication app) where TRequest : ApiRequest, IAnsweredBy<BannerSchedule>
    {
        app.MapApi<TRequest, BannerSchedule>((_, call) => Schedule(call));
        app.MapGet(section + "/{index}.png", http => Picture(http.Request.RouteValues["index"] as string).ExecuteAsync(http));
    }

    BannerSchedule Schedule(ApiCall call)
    {
        var (displayMs, banners) = file.Section<Carousel>(section);
        // The link goes into one of the two address fields, by the banner's kind, and the other
        // stays empty.
        return new(displayMs, [.. banners.Select((banner, index) => new BannerSchedule.Entry(
            banner.Kind,
            call.AddressOf(banner.Picture == "" ? $"{section}/{index}.png" : banner.Picture),
            SiteUrl: banner.Kind is BannerKind.Site ? call.AddressOf(banner.Link) : "",
            RecommendedUrl: banner.Kind is BannerKind.Site ? "" : call.AddressOf(banner.Link),
            TimeOf(banner.Start),
            TimeOf(banner.End)))]);
    }

    /// <summary>
    /// An index that is no number, is negative or lies past the end gives a 404.
    /// </summary>
    IResult Picture(string? index) =>
        int.TryParse(index, out var number) && file.Section<Carousel>(section).Banners.ElementAtOrDefault(number) is { } banner
            ? Results.Bytes(drawn.GetValue(banner, Draw), "image/png")
            : Results.NotFound();

    byte[] Draw(Banner banner) => BannerPicture.Draw(banner.Title, banner.Subtitle, banner.Hue, banner.Icon, width, height);

    static PluginParloTimeFromYearToSecond? TimeOf(DateTime? date) =>
        date is { } given ? PluginParloTimeFromYearToSecond.From(given) : null;
}
