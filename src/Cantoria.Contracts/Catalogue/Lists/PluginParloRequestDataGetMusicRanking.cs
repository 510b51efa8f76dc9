namespace Cantoria.Contracts;

/// <summary>Asks for the most played songs of a term.</summary>
public sealed record PluginParloRequestDataGetMusicRanking(uint m_dispNumber, uint m_pageNo, ulong m_musicViewsRankingId)
    : MemberRequest, IAnsweredBy<PagedAnswer<SongEntry<PluginParloResponseDataGetMusicRankingContents>>>
{
    public ulong m_targetContractId { get; init; }
    public ulong m_serviceId { get; init; } = 1;
}
