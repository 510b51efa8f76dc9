/*
 * Reads one page from the answer to request n: GetRanking gives its head, and GetRank takes an
 * index below GetNumRanks, counted within this page.
 */
namespace TolvSmph.ServerApi;

/// <summary>One page of this month's contest on a song.</summary>
public sealed class GetScoreMonthlyRankingForClassic
    : ApiBinding<PluginParloRequestDataGetScoreMonthlyRankingForClassic, MonthlyRankingAnswer>
{
    public static PluginParloResponseDataGetScoreMonthlyRankingForClassic GetRanking(short n) => Answer(n).Head;

    public static uint GetNumRanks(short n) => (uint)Answer(n).Ranks.Length;

    public static PluginParloResponseDataGetScoreMonthlyRankingForClassicRank GetRank(short n, uint index) =>
        Answer(n).Ranks[index];
}
