/*
 * Ties a title search to its answer: a page of songs, each with artist and mixes, plus the
 * conditions as applied. Keyword and paging must be given; the other fields fall back to defaults.
 */
namespace Cantoria.Contracts;

/// <summary>Searches song titles and lists the hits by name.</summary>
public sealed record PluginParloRequestDataSearchMusicByKeyword(string m_keyword, uint m_dispNumber, uint m_pageNo)
    : ApiRequest, IAnsweredBy<KeywordSearchAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByKeywordStreamKaraoke>>>
{
    public byte m_matchOption { get; init; }
    public byte m_sort { get; init; } = 1;
    public string m_karaokeModelNum { get; init; } = "";
    public ulong m_serviceId { get; init; } = 1;
    public byte m_thumbnailType { get; init; } = 1;
}
