namespace TolvSmph;

/// <summary>An entrant on a song's ranking page. The rank is the service's, which equal bests share.</summary>
public sealed record VantleRankingBoardItemData(string m_nickname, string m_prefecture, uint m_rank, uint m_score, byte m_ownFlag)
{
    public VantleRankingBoardItemData(PluginParloResponseDataGetScoreMonthlyRankingForClassicRank row)
        : this(row.m_nickname, row.m_prefecture, row.m_rank, row.m_score, row.m_ownFlag) { }
}
