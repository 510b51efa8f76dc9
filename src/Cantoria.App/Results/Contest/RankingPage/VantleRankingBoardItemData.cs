namespace TolvSmph;

/// <summary>An entrant on a song's ranking page. The rank is the row's position, from 1.</summary>
public sealed record VantleRankingBoardItemData(string m_nickname, string m_prefecture, uint m_rank, uint m_score, byte m_ownFlag)
{
    public VantleRankingBoardItemData(PluginParloResponseDataGetScoreMonthlyRankingForClassicRank row, uint position)
        : this(row.m_nickname, row.m_prefecture, position, row.m_score, row.m_ownFlag) { }
}
