namespace Cantoria.Contracts;

/// <summary>Searches the songs' tags, which are their tie-ups and genres.</summary>
public sealed record PluginParloRequestDataSearchMusicByTag(string m_keyword1, uint m_dispNumber, uint m_pageNo)
    : ApiRequest, IAnsweredBy<PagedAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByTagStreamKaraoke>>>
{
    public string m_keyword2 { get; init; } = "";
    public ulong m_targetContractId { get; init; }
    public ulong m_serviceId { get; init; } = 1;
    public byte m_thumbnailType { get; init; } = 1;
}
