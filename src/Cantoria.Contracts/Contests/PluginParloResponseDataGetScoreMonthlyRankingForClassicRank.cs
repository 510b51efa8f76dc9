namespace Cantoria.Contracts;

/// <summary>An entrant's best score of the month. <c>m_prefecture</c> is the prefecture's code.</summary>
public sealed record PluginParloResponseDataGetScoreMonthlyRankingForClassicRank(
    uint m_rank, uint m_score, string m_nickname, string m_prefecture, byte m_sexCode, byte m_ownFlag);
