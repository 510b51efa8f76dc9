namespace Cantoria.Contracts;

/// <summary>The banners of a carousel, and how long each stays.</summary>
public sealed record BannerSchedule(uint DisplayTimeMs, BannerSchedule.Entry[] Entries)
{
    public sealed record Entry(
        BannerKind Kind,
        string PictureUrl,
        string SiteUrl,
        string RecommendedUrl,
        PluginParloTimeFromYearToSecond? Start,
        PluginParloTimeFromYearToSecond? End);
}
