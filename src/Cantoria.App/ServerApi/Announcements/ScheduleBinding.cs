namespace TolvSmph.ServerApi;

/// <summary>What the two banner schedules share. A date means something only where its entry's flag is set.</summary>
public abstract class ScheduleBinding<TRequest> : ApiBinding<TRequest, BannerSchedule>
    where TRequest : ApiRequest, IAnsweredBy<BannerSchedule>
{
    /// <summary>How long each banner stays, in milliseconds.</summary>
    public static uint GetDisplayTime(short n) => Answer(n).DisplayTimeMs;

    public static uint GetNumEntries(short n) => (uint)Answer(n).Entries.Length;

    public static PluginParloTimeFromYearToSecond GetStartDate(short n, uint index) => Answer(n).Entries[index].Start ?? default;

    public static PluginParloTimeFromYearToSecond GetEndDate(short n, uint index) => Answer(n).Entries[index].End ?? default;

    protected static PluginParloResponseDataGetVantleScheduleEntry Read(short n, uint index)
    {
        var (kind, picture, site, recommended, start, end) = Answer(n).Entries[index];
        return new(
            (byte)kind,
            WebAddress.OrEmpty(picture),
            Flag.Of(start is not null),
            Flag.Of(end is not null),
            WebAddress.OrEmpty(site),
            WebAddress.OrEmpty(recommended));
    }
}
