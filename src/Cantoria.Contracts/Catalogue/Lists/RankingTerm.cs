namespace Cantoria.Contracts;

/// <summary>The period whose plays one ranking counts.</summary>
public sealed record RankingTerm(ulong RankingId, PluginParloTimeFromYearToSecond From, PluginParloTimeFromYearToSecond To);
