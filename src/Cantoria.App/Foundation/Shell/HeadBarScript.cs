/*
 * Empties the top bar when a page change begins and fills it again from the new page's flags when
 * the change is over. PageChanged also notes the page's type, which InputFieldTapped and Backward
 * then go by. A keyword search needs two steps: SetSearchAgainFlag arms it, and the next submitted
 * text that reaches SearchTextEdited uses the flag up.
 */
namespace TolvSmph;

/// <summary>The main screen's top bar: shows what the page asks for, goes back, and starts keyword searches.</summary>
public sealed class HeadBarScript(MainScreen screen) : TopBar
{
    /// <summary>
    /// U+3000 is the full-width space of Japanese text. Trim takes off just these two characters,
    /// so a tab at either end stays.
    /// </summary>
    static readonly char[] trimChars = [' ', '\u3000'];

    internal SceneObject backButtonObject = null!, informButtonObject = null!, searchButtonObject = null!;
    internal Image titleObject = null!;
    internal TextField inputFieldSearch = null!;

    ViewType currentViewType = ViewType.ViewHome;
    bool needSearchAgain;

    /// <summary>
    /// Looked up at each use, because this bar is made inside MainScreen's constructor and should
    /// not make other components there.
    /// </summary>
    SearchTransitionManager searchTransitionManager => screen.One<SearchTransitionManager>();
    RecommendListTransitionManager recommendListTransitionManager => screen.One<RecommendListTransitionManager>();

    public void PageChanging(ViewBase currentView, ViewBase nextView)
    {
        backButtonObject.SetActive(false);
        informButtonObject.SetActive(false);
        searchButtonObject.SetActive(false);
        titleObject.Sprite = null;
        titleObject.SetActive(false);
        // Between two pages that both have the search field, it stays up through the change.
        if (!currentView.useSearchBar || !nextView.useSearchBar)
            inputFieldSearch.SetActive(false);
        // Coming back from a song's details keeps the search sub-pages as they were; coming from
        // elsewhere starts them afresh.
        if (nextView.viewType == ViewType.ViewSearch && currentView.viewType != ViewType.ViewSearch_Detail)
            searchTransitionManager.ResetSubPages();
        if (nextView.viewType == ViewType.ViewHome)
            ClearSearchText();
    }

    public void PageChanged(ViewBase view)
    {
        backButtonObject.SetActive(view.useBackButton);
        informButtonObject.SetActive(view.useInfoButton);
        searchButtonObject.SetActive(view.useSearchButton);
        inputFieldSearch.SetActive(view.useSearchBar);
        titleObject.Sprite = view.useTitle ? view.titleImage : null;
        titleObject.SetActive(titleObject.Sprite is not null);
        currentViewType = view.viewType;
    }

    public void InputFieldTapped()
    {
        if (currentViewType == ViewType.ViewHome && !screen.Navigator.IsInTransition)
            screen.Open(ViewType.ViewSearch);
    }

    public void SetSearchAgainFlag() => needSearchAgain = true;

    public void SearchTextEdited()
    {
        if (!inputFieldSearch.WasSubmitted)
            return;
        var text = inputFieldSearch.Text = inputFieldSearch.Text.Trim(trimChars);
        if (!needSearchAgain)
            return;
        // Cleared before the text is judged, so a refused text uses up the flag too.
        needSearchAgain = false;
        if (SingleKanaRule.Refuses(text))
            return;
        if (searchTransitionManager.IsDisableSearchByKeyboard)
            Log.Info("[HeadBar] Search by keyboard is disabled.");
        else
            searchTransitionManager.SubmitSearchText(text);
    }

    public void Backward()
    {
        // The innermost step back wins: web history, then search sub-pages, then the
        // recommendation list, and the navigator only when none of them can go back.
        if (currentViewType == ViewType.ViewWeb && screen.One<WebViewSetup>().CanGoBack)
            screen.One<WebViewSetup>().GoBack();
        else if (searchTransitionManager.CanBackward())
            searchTransitionManager.BackwardSubPage(resetSearchWord: true);
        else if (recommendListTransitionManager.CanBack)
            recommendListTransitionManager.BackToBanner();
        else
            screen.Navigator.Backward();
    }

    public void ClearSearchText() => inputFieldSearch.Text = "";
}
