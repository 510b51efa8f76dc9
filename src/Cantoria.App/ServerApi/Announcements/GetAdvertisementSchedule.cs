namespace TolvSmph.ServerApi;

/// <summary>The banners at the bottom of the main screen.</summary>
public sealed class GetAdvertisementSchedule : ScheduleBinding<PluginParloRequestDataGetAdvertisementSchedule>
{
    public static PluginParloResponseDataGetAdvertisementScheduleEntry GetEntry(short n, uint index)
    {
        var (kind, picture, hasStart, hasEnd, site, _) = Read(n, index);
        return new(kind, picture, hasStart, hasEnd, site);
    }
}
