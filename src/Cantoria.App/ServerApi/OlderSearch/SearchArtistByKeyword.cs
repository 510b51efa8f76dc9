/*
 * Reads one page of found artists from Answer(n), with its page information and search condition.
 * GetNumArtists bounds the index that GetArtist and GetHitCount take.
 */
namespace TolvSmph.ServerApi;

/// <summary>Artists found by their names, without a login.</summary>
public sealed class SearchArtistByKeyword : ApiBinding<
    PluginParloRequestDataSearchArtistByKeyword,
    KeywordSearchAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>
{
    public static PluginParloSearchResultPageInfo GetResultPageInfo(short n) => Answer(n).Page.PageInfo;

    public static PluginParloSearchCondition GetSearchCondition(short n) => Answer(n).Condition;

    public static uint GetNumArtists(short n) => (uint)Answer(n).Page.Items.Length;

    /// <summary>
    /// Builds the artist from the code and name, which this kind of item holds as separate fields.
    /// </summary>
    public static PluginParloArtist GetArtist(short n, uint index) =>
        new(Answer(n).Page.Items[index].m_artistCode, Answer(n).Page.Items[index].m_artistName);

    /// <summary>
    /// This is the entry's own m_holdMusicCount, not the number of artists that the search found.
    /// </summary>
    public static uint GetHitCount(short n, uint index) => Answer(n).Page.Items[index].m_holdMusicCount;
}
