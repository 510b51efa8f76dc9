namespace TolvSmph.ServerApi;

/// <summary>The entries of the two banner schedules as the banners read them. A date means something only where its flag is set.</summary>
public static class BannerEntries
{
    public static PluginParloResponseDataGetVantleScheduleEntry Contest(BannerSchedule.Entry entry)
    {
        var (kind, picture, site, recommended, start, end) = entry;
        return new(
            (byte)kind,
            WebAddress.OrEmpty(picture),
            Flag.Of(start is not null),
            Flag.Of(end is not null),
            WebAddress.OrEmpty(site),
            WebAddress.OrEmpty(recommended));
    }

    public static PluginParloResponseDataGetAdvertisementScheduleEntry Advertisement(BannerSchedule.Entry entry)
    {
        var (kind, picture, hasStart, hasEnd, site, _) = Contest(entry);
        return new(kind, picture, hasStart, hasEnd, site);
    }
}
