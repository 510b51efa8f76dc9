using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>One of the search screen's result pages. A subclass makes the request and reads its rows.</summary>
public abstract class SearchResultList : PagedListBase<SearchResultItemData>
{
    public enum SortType { PopularityDec = 1, NameInc = 2 }

    const string entryCount_prefix = "検索結果：", entryCount_suffix = "件";

    internal Label entryCountText = null!;
    internal SceneObject sortButtons = null!, maybeResultImage = null!;
    internal SortButtonAsset popularityButton = null!, nameButton = null!;

    string searchWord = "";
    SortType sortType = SortType.PopularityDec;

    protected abstract ApiExecutor Executor { get; }

    public void SetSearchWord(string keyword)
    {
        if (keyword == "")
            Log.Warning("空の検索文字列をセットした。想定していない動作。");
        searchWord = keyword;
    }

    public string GetSearchWord() => searchWord;

    public void SearchStart() => ReadNextPage();

    /// <summary>Begins a search from its first page.</summary>
    public void StartQuery(string word)
    {
        ResetAll();
        SetSearchWord(word);
        SearchStart();
    }

    public void SetSearchInfoForRegister(SongDetail detail) => detail.SetSearchInfo(getSearchType(), searchWord);

    public void SelectSortType(SortType newSortType)
    {
        if (newSortType == sortType)
            return;
        changeSortType(newSortType);
        Requery();
    }

    public override void ResetAll()
    {
        base.ResetAll();
        searchWord = "";
        maybeResultImage.SetActive(false);
        ShowCount();
    }

    protected abstract uint getSearchType();

    protected abstract void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode);

    protected abstract (IEnumerable<SearchResultItemData> Rows, PluginParloSearchResultPageInfo Page) ReadPage(short n);

    protected virtual bool HasPageAfter(PluginParloSearchResultPageInfo page) => page.m_hasNext != 0;

    protected virtual void Requery() => StartQuery(searchWord);

    /// <summary>Told of a page that has come. True if the list goes on to ask something else.</summary>
    protected virtual bool FollowUp(bool isEmpty) => false;

    protected override void OnCreate() => changeSortType(sortType);

    protected override void closeExecutor() => Executor.CloseExecutor();

    protected sealed override bool startApi(uint pageNumber)
    {
        var sortCode = sortType == SortType.NameInc ? ApiCommon.SortTypeAIName : ApiCommon.SortTypeAIPopularity;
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
            if (FollowUp(isEmpty: rows.Count + tableData.Count == 0))
                return;
        }
        SearchAdd(e.ApiResult, rows);
    }

    protected void SearchAdd(ApiResultState result, List<SearchResultItemData> rows)
    {
        tableData.AddRange(rows);
        var suggests = rows is [{ useMaybeTextLabel: true }, ..];
        maybeResultImage.SetActive(suggests);
        sortButtons.SetActive(tableData.Count > 0 && !suggests);
        messages!.Show(result, isEmpty: tableData.Count == 0);
        ShowCount();
        UpdateContents();
        FinishPage();
    }

    void ShowCount() => entryCountText.Text = entryCount_prefix + totalEntryCount + entryCount_suffix;

    void changeSortType(SortType newSortType)
    {
        sortType = newSortType;
        Light(popularityButton, sortType == SortType.PopularityDec ? popularityButton.SpriteDec : null);
        Light(nameButton, sortType == SortType.NameInc ? nameButton.SpriteInc : null);

        static void Light(SortButtonAsset asset, Sprite? order) => (asset.Button.Icon.Sprite, asset.Button.Look) =
            (order ?? asset.SpriteOff, order is null ? ButtonLook.Quiet : ButtonLook.Secondary);
    }
}
