namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetAdvertisementSchedule"/>.</summary>
public sealed class ExecGetAdvertisementSchedule()
    : ApiExecutor<PluginParloRequestDataGetAdvertisementSchedule, BannerSchedule>(new());
