/*
 * Holds the keyword, sort and paging fields that the title, artist and combined searches inherit,
 * so that each of those only adds its answer type. The compiler demands none of them: an unset
 * count or page number stays 0.
 */
namespace Cantoria.Contracts;

/// <summary>What the three keyword searches share. Sorts: 0 relevance, 1 name, 2 popularity, 3 newest.</summary>
public abstract record AiSearchRequest : AiRequest
{
    public string m_keyword { get; init; } = "";
    /// <summary>
    /// Left unset this is 0, which sorts by relevance.
    /// </summary>
    public byte m_sort { get; init; }
    public uint m_dispCount { get; init; }
    public uint m_pageNo { get; init; }
    public byte m_shopType { get; init; } = 2;
    public byte m_modelPatternCode { get; init; }
    public ulong m_qmxNo { get; init; }
    public byte m_sexCode { get; init; }
    public ushort m_ageGroup { get; init; }
    public string m_lastTimeRequestNo { get; init; } = "";
    public uint m_lastTimeArtistCode { get; init; }
}
