namespace Cantoria.Contracts;

/// <summary>The number of entrants, and the rank of the score asked about; 0 for no score.</summary>
public sealed record PluginParloResponseDataGetScoreRankingForClassic(string m_requestNo, uint m_totalCount, uint m_rank);
