/*
 * Fills the result page with artists instead of songs, through the request and paging steps of its
 * base classes. Tapping a row leads on to that artist's songs.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Artists found by their names.</summary>
public sealed class SearchResultListArtist() : TypedSearchResultList(maybeKind: 2)
{
    protected override ExecSearchArtistByKeywordAI Executor =>
        field ??= Owner.AddExecutor<ExecSearchArtistByKeywordAI>(callback_searchApi);

    /// <summary>
    /// Passed to the song's page as search info; the song, keyword and artist-song pages return 1,
    /// 2 and 4.
    /// </summary>
    protected override uint getSearchType() => 3;

    protected override void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode) =>
        Executor.SetRequestData(keyword, pageNumber, itemsPerPage, sortCode);

    protected override (IEnumerable<SearchResultItemData>, PluginParloSearchResultPageInfo) ReadPage(short n) => (
        ExecSearchArtistByKeywordAI.AnswerOrNoneOf(n).OrEmpty().Items.Select(RowOf),
        ExecSearchArtistByKeywordAI.AnswerOrNoneOf(n).OrEmpty().PageInfo);

    /// <summary>
    /// The contents hold nothing but the kind, which makes the cell draw and open the row as an
    /// artist. The code is what the artist's song list is requested by.
    /// </summary>
    static SearchResultItemData RowOf(PluginParloResponseDataSearchArtistByKeywordAIContents hit) => new(
        new PluginParloArtist(hit.m_artistCode, hit.m_artistName),
        new PluginParloContents(m_contentsIconType: SearchResultItemData.Artist));
}
