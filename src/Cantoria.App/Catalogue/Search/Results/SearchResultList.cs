/*
 * Carries a search from its word to the rows on screen, page by page. StartQuery resets the list,
 * sets the word and starts reading; startApi fills in and sends the request for one page;
 * callback_searchApi has the subclass read the answer and passes the rows to SearchAdd. A subclass
 * may hold an answer back through FollowUp and ask something else first, in which case its own
 * callback has to finish with SearchAdd.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>One of the search screen's result pages. A subclass makes the request and reads its rows.</summary>
public abstract class SearchResultList : PagedListBase<SearchResultItemData>
{
    /// <summary>The name that a list sorts by is the artist's where it lists artists, and otherwise the song's.</summary>
    public enum SortType { PopularityInc, PopularityDec, SongInc, SongDec, ArtistInc = SongInc, ArtistDec = SongDec }

    const string entryCount_prefix = "検索結果：", entryCount_suffix = "件";

    internal Label entryCountText = null!;
    internal SceneObject maybeResultImage = null!;
    internal readonly SortButtons<SortType> sortButtons = new(SortType.PopularityDec);

    /// <summary>
    /// Kept for the whole search, since each further page sends it again and a song's page is given
    /// it.
    /// </summary>
    string searchWord = "";

    protected abstract ApiExecutor Executor { get; }

    public void SetSearchWord(string keyword)
    {
        if (keyword == "")
            Log.Warning("空の検索文字列をセットした。想定していない動作。");
        searchWord = keyword;
    }

    public string GetSearchWord() => searchWord;

    public void SearchStart()
    {
        if (searchWord == "")
            Log.Warning("検索文字列が空の状態で検索を実行した。想定していない動作。");
        ReadStart();
    }

    public override void StartQuery() => StartQuery(searchWord);

    /// <summary>Begins a search from its first page.</summary>
    public void StartQuery(string word)
    {
        // Has to come first, because it empties searchWord. The parameterless overload still
        // works, as the old word was passed in as an argument before the reset.
        ResetAll();
        SetSearchWord(word);
        SearchStart();
    }

    public void SetSearchInfoForRegister(SongDetail detail) => detail.SetSearchInfo(getSearchType(), searchWord);

    public override void ResetAll()
    {
        base.ResetAll();
        searchWord = "";
        maybeResultImage.SetActive(false);
        ShowCount();
    }

    protected abstract uint getSearchType();

    protected abstract void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode);

    /// <summary>
    /// Rows may be evaluated lazily; callback_searchApi copies them into a list while it handles
    /// the answer.
    /// </summary>
    protected abstract (IEnumerable<SearchResultItemData> Rows, PluginParloSearchResultPageInfo Page) ReadPage(short n);

    /// <summary>
    /// Asked only when the page brought rows: an empty page ends the list whatever its page info
    /// says.
    /// </summary>
    protected virtual bool HasPageAfter(PluginParloSearchResultPageInfo page) => page.m_hasNext != 0;

    /// <summary>Told of a page that has come. True if the list goes on to ask something else.</summary>
    protected virtual bool FollowUp(bool isEmpty) => false;

    protected override void closeExecutor() => Executor.CloseExecutor();

    protected sealed override bool startApi(uint pageNumber)
    {
        var sortType = sortButtons.sortType;
        if (sortType is not (SortType.PopularityDec or SortType.SongInc))
            Log.Info($"Detected to unexpected sortType. ({sortType})");
        // Name order is sent for SongInc, which ArtistInc equals; other values are logged above
        // and fall back to popularity, so SongDec is sent as popularity.
        var sortCode = sortType == SortType.SongInc ? ApiCommon.SortTypeAIName : ApiCommon.SortTypeAIPopularity;
        SetRequestData(searchWord, pageNumber, ApiCommon.SongListGetNum, sortCode);
        return Executor.StartApi();
    }

    protected void callback_searchApi(EventArgsApiExecutorFinished e)
    {
        List<SearchResultItemData> rows = [];
        if (e.IsSuccess)
        {
            var (found, page) = ReadPage(e.RequestNumber);
            rows.AddRange(found);
            (totalEntryCount, hasNextPage) = (page.m_dataCount, rows.Count > 0 && HasPageAfter(page));
            // The new rows are not in tableData yet, so the sum covers earlier pages too: an empty
            // second page after 20 rows does not count as empty. Overrides also rely on tableData
            // holding just the earlier pages here.
            if (FollowUp(isEmpty: rows.Count + tableData.Count == 0))
                return;
        }
        SearchAdd(e.ApiResult, rows);
    }

    protected void SearchAdd(ApiResultState result, List<SearchResultItemData> rows)
    {
        tableData.AddRange(rows);
        // The first row speaks for the whole batch, and an empty batch is no suggestion.
        var suggests = rows is [{ useMaybeTextLabel: true }, ..];
        maybeResultImage.SetActive(suggests);
        sortButtons.SetActive(tableData.Count > 0 && !suggests);
        // Emptiness is judged over the pages so far, not just this one.
        messages!.Show(result, isEmpty: tableData.Count == 0);
        ShowCount();
        UpdateContents();
        FinishPage();
    }

    void ShowCount() => entryCountText.Text = entryCount_prefix + totalEntryCount + entryCount_suffix;
}
