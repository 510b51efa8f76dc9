namespace TolvSmph.ServerApi;

/// <summary>Asks for the contest periods and their featured songs.</summary>
public sealed class ExecGetVantleRanking() : ApiExecutor<PluginParloRequestDataGetVantleRanking, ContestPeriod[]>(new());
