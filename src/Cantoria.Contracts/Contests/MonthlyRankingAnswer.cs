namespace Cantoria.Contracts;

/// <summary>One page of a contest's ranking, the best first.</summary>
public sealed record MonthlyRankingAnswer(
    PluginParloResponseDataGetScoreMonthlyRankingForClassic Head,
    PluginParloResponseDataGetScoreMonthlyRankingForClassicRank[] Ranks);
