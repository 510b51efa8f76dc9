namespace Cantoria.Contracts;

/// <summary>Searches artist names and lists the hits by name.</summary>
public sealed record PluginParloRequestDataSearchArtistByKeyword(string m_keyword, uint m_dispNumber, uint m_pageNo)
    : ApiRequest, IAnsweredBy<KeywordSearchAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>
{
    public byte m_matchOption { get; init; }
    public byte m_sort { get; init; } = 1;
    public ulong m_serviceId { get; init; } = 1;
}
