namespace TolvSmph.ServerApi;

/// <summary>Asks for the banners at the top of the main screen.</summary>
public sealed class ExecGetVantleSchedule() : ApiExecutor<PluginParloRequestDataGetVantleSchedule, BannerSchedule>(new());
