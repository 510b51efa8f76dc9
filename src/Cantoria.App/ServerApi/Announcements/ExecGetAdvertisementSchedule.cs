namespace TolvSmph.ServerApi;

/// <summary>Asks for the banners at the bottom of the main screen.</summary>
public sealed class ExecGetAdvertisementSchedule()
    : ApiExecutor<PluginParloRequestDataGetAdvertisementSchedule, BannerSchedule>(new());
