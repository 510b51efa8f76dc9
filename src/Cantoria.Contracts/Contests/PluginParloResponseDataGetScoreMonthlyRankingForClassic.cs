namespace Cantoria.Contracts;

/// <summary>The paging of a contest's ranking. <c>m_dataCount</c> is the number of entrants.</summary>
public sealed record PluginParloResponseDataGetScoreMonthlyRankingForClassic(
    uint m_dataCount, byte m_hasNext, byte m_hasPreview, uint m_page, uint m_pageCount, string m_requestNo);
