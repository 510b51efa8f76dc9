namespace TolvSmph.ServerApi;

/// <summary>Where a score stands in this month's contest.</summary>
public sealed class GetScoreRankingForClassic
    : ApiBinding<PluginParloRequestDataGetScoreRankingForClassic, PluginParloResponseDataGetScoreRankingForClassic>
{
    public static PluginParloResponseDataGetScoreRankingForClassic GetRanking(short n) => Answer(n);
}
