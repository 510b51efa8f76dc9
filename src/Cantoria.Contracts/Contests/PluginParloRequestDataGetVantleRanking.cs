namespace Cantoria.Contracts;

/// <summary>Asks for the contest periods.</summary>
public sealed record PluginParloRequestDataGetVantleRanking : ApiRequest, IAnsweredBy<ContestPeriod[]>;
