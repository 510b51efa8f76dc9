namespace TolvSmph.ServerApi;

/// <summary>The banners at the top of the main screen.</summary>
public sealed class GetVantleSchedule : ScheduleBinding<PluginParloRequestDataGetVantleSchedule>
{
    public static PluginParloResponseDataGetVantleScheduleEntry GetEntry(short n, uint index) => Read(n, index);
}
