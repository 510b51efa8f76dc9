namespace Cantoria.Contracts;

/// <summary>
/// Asks for a page of the member's ordinary results (<c>m_joinFlg</c> 0) or contest results (1). <c>m_sort</c> is 1 for the
/// oldest first, 2 for the newest, 3 for the lowest and 4 for the highest; <c>m_getCount</c> cuts the whole list.
/// </summary>
public sealed record PluginParloRequestDataGetScoringForClassic(
    uint m_pageNo, uint m_dispNumber, uint m_getCount, byte m_joinFlg, byte m_sort)
    : MemberRequest, IAnsweredBy<ScoringHistoryAnswer>;
