namespace Cantoria.Contracts;

/// <summary>Asks for an artist's page: their songs by name, narrowed to titles with the keyword if there is one.</summary>
public sealed record PluginParloRequestDataGetArtistLeaf(uint m_artistCode, string m_keyword, uint m_dispNumber, uint m_pageNo)
    : ApiRequest, IAnsweredBy<ArtistLeafAnswer>
{
    public byte m_guideVocal { get; init; }
    public byte m_sort { get; init; }
    public string m_karaokeModelNum { get; init; } = "";
    public ulong m_serviceId { get; init; } = 1;
    public byte m_thumbnailType { get; init; } = 1;
}
