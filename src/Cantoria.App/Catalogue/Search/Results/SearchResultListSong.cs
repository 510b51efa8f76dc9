/*
 * Fills the result page with songs matched by title, each with its tie-up highlight, using the
 * request and paging steps of its base classes.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Songs found by their titles.</summary>
public sealed class SearchResultListSong() : TypedSearchResultList(maybeKind: 1)
{
    protected override ExecSearchMusicByKeywordAI Executor =>
        field ??= Owner.AddExecutor<ExecSearchMusicByKeywordAI>(callback_searchApi);

    protected override uint getSearchType() => 1;

    protected override void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode) =>
        Executor.SetRequestData(keyword, pageNumber, itemsPerPage, sortCode);

    protected override (IEnumerable<SearchResultItemData>, PluginParloSearchResultPageInfo) ReadPage(short n) => (
        ExecSearchMusicByKeywordAI.AnswerOrNoneOf(n).OrEmpty().Items.Select(RowOf),
        ExecSearchMusicByKeywordAI.AnswerOrNoneOf(n).OrEmpty().PageInfo);

    /// <summary>
    /// Compares page numbers instead of reading the m_hasNext flag: index 1 of 3 goes on, index 3
    /// of 3 is the last.
    /// </summary>
    protected override bool HasPageAfter(PluginParloSearchResultPageInfo page) => page.m_pageIndex < page.m_pageCount;

    static SearchResultItemData RowOf(AiSongHit hit) => SearchResultItemData.OfSong(hit, hit.m_highlightTieUp);
}
