namespace Cantoria.Contracts;

/// <summary>Asks for the ranking terms of a month, written yyyyMM.</summary>
public sealed record PluginParloRequestDataGetMusicRankingTerm(
    uint m_dispNumber,
    uint m_pageNo,
    string m_targetStartDateFrom,
    string m_targetStartDateTo,
    string m_targetEndDateFrom,
    string m_targetEndDateTo)
    : MemberRequest, IAnsweredBy<PagedAnswer<RankingTerm>>
{
    public ulong m_targetContractId { get; init; }
    public byte m_sort { get; init; } = 1;
}
