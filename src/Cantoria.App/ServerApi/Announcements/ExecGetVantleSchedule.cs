namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetVantleSchedule"/>.</summary>
public sealed class ExecGetVantleSchedule() : ApiExecutor<PluginParloRequestDataGetVantleSchedule, BannerSchedule>(new());
