namespace TolvSmph;

/// <summary>Decides which sub-page the search screen shows, slides between them, and starts their searches.</summary>
public sealed class SearchTransitionManager : Component
{
    const float fadeTime = 0.2f, fadeRate = 0.6f;

    internal SearchHistoryList searchHistoryList = null!;
    internal SearchResultListArtistLeaf artistLeafPage = null!;

    /// <summary>In the order of their tabs.</summary>
    internal SearchResultList[] resultLists = [];

    internal Choice tabButtons = null!;
    internal SceneObject searchTabBar = null!;

    SearchResultList lastSelectedList = null!;
    SceneObject currentPage = null!;
    SceneObject? pageUnderArtistLeaf;
    ReservedNextPageInformation? reservedNextPageInfo;
    TransitionParam fadeParam;
    Tween? fade;
    bool initialized;

    /// <summary>Set while a result list hands a newly typed word back to the history page.</summary>
    public bool IsDisableSearchByKeyboard { get; set; }

    static MainScreen Main => MainScreen.Current;

    static TextField searchTextField => Main.HeadBar.inputFieldSearch;

    bool IsOnArtistLeaf => currentPage == artistLeafPage.Owner;

    public void Initialzie()
    {
        if (initialized)
            return;
        (initialized, lastSelectedList, currentPage) = (true, resultLists[0], searchHistoryList.Owner);
        ResetSubPages();
    }

    public void ResetSubPages()
    {
        if (!initialized)
            return;
        IsDisableSearchByKeyboard = artistLeafPage.ForceBackToSongDetail = false;
        pageUnderArtistLeaf = null;
        ShowAtOnce(searchHistoryList.Owner);
        EnlightenButton();
    }

    public bool CanBackward() =>
        initialized && Owner.IsActiveInHierarchy && !CurrentIsHistoryList()
        && !(IsOnArtistLeaf && artistLeafPage.ForceBackToSongDetail);

    public bool CurrentIsHistoryList() => currentPage == searchHistoryList.Owner;

    public SearchViewTypes GetCurrentSelectedSearchType() =>
        lastSelectedList.Owner.GetComponent<SearchViewBase>()!.SearchViewType;

    public void RegisterSearchHistory(string searchWord) => searchHistoryList.AddSearchHistory(searchWord);

    public void BackwardSubPage(bool resetSearchWord)
    {
        if (CurrentIsHistoryList())
            return;
        if (IsOnArtistLeaf)
        {
            ChangePage(lastSelectedList);
            return;
        }
        if (resetSearchWord)
            searchTextField.Text = "";
        ChangePage(searchHistoryList);
    }

    public void SubmitSearchText(string text)
    {
        Initialzie();
        if (text != "")
            Search(text);
        else
            BackToHistoryList();
    }

    public void BackToHistoryList()
    {
        if (!initialized || CurrentIsHistoryList())
            return;
        if (Owner.IsActiveInHierarchy)
            ChangePage(searchHistoryList);
        else
            ResetSubPages();
    }

    public void SelectTab(SearchResultList selectedPage)
    {
        var word = searchTextField.Text.Trim();
        var isRefused = SingleKanaRule.Refuses(word);
        lastSelectedList = isRefused ? lastSelectedList : selectedPage;
        EnlightenButton();
        if (!isRefused && !IsOnArtistLeaf && currentPage != selectedPage.Owner)
            SubmitSearchText(word);
    }

    public void SelectHistoryCell(SearchHistoryItemCell itemCell)
    {
        var (index, word) = (itemCell.DataIndex, searchHistoryList.GetItemData(itemCell.DataIndex).searchWord);
        if (SingleKanaRule.Refuses(word))
        {
            searchHistoryList.RemoveHistoryAt(index);
            return;
        }
        searchHistoryList.MoveOrAddHistory(index, 0, word);
        Search(word);
    }

    public void SelectMaybeCell(SearchResultItemCell itemCell) => Search(itemCell.GetMaybeTargetText());

    /// <summary>From an artist's row to the page of their songs, which the row has begun to fill.</summary>
    public void GoDetailFromArtistLeaf(TolvViewController detailPage) => ChangePage(detailPage);

    /// <summary>For a song's page, which borrows the search screen to show its artist's songs.</summary>
    public void SwitchToArtistLeafWithoutAnim()
    {
        pageUnderArtistLeaf = currentPage;
        ShowAtOnce(artistLeafPage.Owner);
    }

    /// <summary>Ends the loan, so that going back from the song finds the results that led to it.</summary>
    public void UncoverPage()
    {
        if (pageUnderArtistLeaf is { } page)
            ShowAtOnce(page);
        pageUnderArtistLeaf = null;
    }

    /// <summary>Gives the keys to the search field, if the page is the one that waits for a word.</summary>
    public void FocusIfAsking()
    {
        if (initialized && CurrentIsHistoryList() && Owner.IsActiveInHierarchy && searchTextField.IsActiveInHierarchy)
            searchTextField.Focus();
    }

    protected override void OnCreate() => Initialzie();

    void Search(string word)
    {
        AutoCompleteWordChecker.SetCheckEnable(false);
        searchTextField.Text = word;
        searchTextField.Blur();
        ChangePage(lastSelectedList, word);
    }

    void EnlightenButton() => tabButtons.SelectedIndex = Array.IndexOf(resultLists, lastSelectedList);

    void ShowAtOnce(SceneObject page)
    {
        CutFadeShort();
        SwitchTo(page);
        UpdateForArtistLeaf();
    }

    void SwitchTo(SceneObject page)
    {
        currentPage.SetActive(false);
        currentPage = page;
        searchTabBar.SetActive(!IsOnArtistLeaf);
        currentPage.SetActive(true);
    }

    // The mask stops the pointer but not the keys, so Enter can arrive in the middle of a slide.
    void CutFadeShort()
    {
        if (fade is not { IsRunning: true })
            return;
        fade.Stop();
        fadeParam.ResetPosition();
        Main.Mask.UnsetMask();
    }

    void ChangePage(TolvViewController nextPage, string? searchWord = null)
    {
        CutFadeShort();
        reservedNextPageInfo = new ReservedNextPageInformation(nextPage.Owner, searchWord);
        if (nextPage == searchHistoryList)
            searchHistoryList.RequestDontResetSearchWordOnShow();
        Main.Mask.SetMask();
        fadeParam = new TransitionParam(currentPage, fadeRate, fadeTime);
        fade = fadeParam.SlideOut().Then(OnComplete_FadeOutCommon);
    }

    void OnComplete_FadeOutCommon()
    {
        fadeParam.ResetPosition();
        SwitchTo(reservedNextPageInfo!.nextPage);
        if (reservedNextPageInfo.searchWord is { } word)
            currentPage.GetComponent<SearchResultList>()!.StartQuery(word);
        fadeParam = new TransitionParam(currentPage, fadeRate, fadeTime);
        fade = fadeParam.SlideIn().Then(OnComplete_FadeInCommon);
    }

    void OnComplete_FadeInCommon()
    {
        Main.Mask.UnsetMask();
        UpdateForArtistLeaf();
    }

    void UpdateForArtistLeaf()
    {
        var view = Main[ViewType.ViewSearch];
        (view.useSearchBar, view.useTitle) = (!IsOnArtistLeaf, IsOnArtistLeaf);
        if (Main.Navigator.currentPage != view || Main.Navigator.IsInTransition)
            return;
        Main.HeadBar.PageChanged(view);
        FocusIfAsking();
    }

    /// <summary>The page to show after the running slide, and the word to search there, if any.</summary>
    sealed record ReservedNextPageInformation(SceneObject nextPage, string? searchWord);
}
