/*
 * Searches several texts of a song at once and shows in each row one text that matched. Sorting by
 * name is switched off, so the buttons offer popularity alone.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Songs found by any of their texts, always by popularity.</summary>
public sealed class SearchResultListKeyword() : TypedSearchResultList(maybeKind: 0)
{
    protected override ExecSearchVariousByKeywordAI Executor =>
        field ??= Owner.AddExecutor<ExecSearchVariousByKeywordAI>(callback_searchApi);

    protected override uint getSearchType() => 2;

    protected override void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode) =>
        Executor.SetRequestData(keyword, pageNumber, itemsPerPage, sortCode);

    protected override (IEnumerable<SearchResultItemData>, PluginParloSearchResultPageInfo) ReadPage(short n) => (
        ExecSearchVariousByKeywordAI.AnswerOf(n).Page.Items.Select(RowOf),
        ExecSearchVariousByKeywordAI.AnswerOf(n).Page.PageInfo);

    protected override void onStart()
    {
        // Relies on popularity being the first button and name the second.
        var (popularity, name) = (sortButtons.Buttons[0].Button, sortButtons.Buttons[1].Button);
        (popularity.BlocksInput, name.Interactable) = (false, false);
    }

    static SearchResultItemData RowOf(PluginParloResponseDataSearchVariousByKeywordAIContents hit)
    {
        // The order is the priority. With no tie-up highlight but one in the lyrics, the lyrics
        // are shown; with none at all the text is empty. It travels in the row's tie-up field
        // whatever it comes from.
        string[] highlights =
            [hit.m_highlightTieUp, hit.m_highlightLyrics, hit.m_highlightLyricWriter, hit.m_highlightComposition];
        return SearchResultItemData.OfSong(hit, highlights.FirstOrDefault(text => text != "", ""));
    }
}
