namespace Cantoria.Contracts;

/// <summary>Asks for a page of this month's contest on a song.</summary>
public sealed record PluginParloRequestDataGetScoreMonthlyRankingForClassic(string m_requestNo, uint m_pageNo, uint m_dispNumber)
    : MemberRequest, IAnsweredBy<MonthlyRankingAnswer>;
