namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetVantleRanking"/>.</summary>
public sealed class ExecGetVantleRanking() : ApiExecutor<PluginParloRequestDataGetVantleRanking, ContestPeriod[]>(new());
