/*
 * Adds two things to a result page: a second request when nothing was found, and a watch on the
 * search field. An empty answer makes FollowUp start MaybeSearch, whose callback ends the page
 * through SearchAdd in place of the first one. Meanwhile OnFrame polls the word checker and
 * returns to the previous sub-page when the text is emptied or becomes a new word.
 */
using TolvSmph.ServerApi;
using static TolvSmph.SearchResultItemData;

namespace TolvSmph;

/// <summary>The results for a typed word. Without any it asks what was meant; a new word leads to the suggestions.</summary>
/// <param name="maybeKind">What it may have meant: 0 anything, 1 titles, 2 artists.</param>
public abstract class TypedSearchResultList(byte maybeKind) : SearchResultList
{
    static SearchTransitionManager searchTransitionManager => MainScreen.Current.One<SearchTransitionManager>();

    ExecMaybeSearchAI MaybeSearch => field ??= Owner.AddExecutor<ExecMaybeSearchAI>(callback_maybeSearchApi);

    protected override bool FollowUp(bool isEmpty)
    {
        if (isEmpty)
        {
            MaybeSearch.SetRequestData(GetSearchWord(), maybeKind);
            // If the request cannot start, this is false and the caller goes on to show the empty
            // result.
            return MaybeSearch.StartApi();
        }
        // Holds only for the first page with rows, so the word is registered once per search and
        // not again for page 2. A word that finds nothing is not registered.
        if (tableData.Count == 0)
            searchTransitionManager.RegisterSearchHistory(GetSearchWord());
        return false;
    }

    protected override void closeExecutor()
    {
        base.closeExecutor();
        // The suggestion request can still be under way after the search itself has been answered,
        // so both are closed.
        MaybeSearch.CloseExecutor();
    }

    protected override void OnEnable()
    {
        // Takes the text in the field as already seen, so the word just searched for does not
        // count as a change. Checking is turned on again because OnFrame turns it off when it
        // leaves for the suggestions.
        AutoCompleteWordChecker.Initialize(MainScreen.Current.HeadBar.inputFieldSearch);
        AutoCompleteWordChecker.SetCheckEnable(true);
    }

    protected override void OnFrame()
    {
        var input = AutoCompleteWordChecker.Update();

        // An emptied field asks for nothing more here, so the history comes back, as it does for an empty search.
        if (input == AutoCompleteWordChecker.State.ShowHistory
            && string.IsNullOrWhiteSpace(AutoCompleteWordChecker.GetCurrentInputWord()))
            searchTransitionManager.BackwardSubPage(resetSearchWord: true);
        // A text that is too short but not blank also ends here, and the results stay on screen.
        if (input != AutoCompleteWordChecker.State.ShowAutoComplete)
            return;
        // With checking off, further frames of this page report no change and cannot go back a
        // second time. The history list turns it on again when it is enabled.
        AutoCompleteWordChecker.SetCheckEnable(false);
        searchTransitionManager.IsDisableSearchByKeyboard = true;
        searchTransitionManager.BackwardSubPage(resetSearchWord: false);
    }

    /// <summary>
    /// Titles come first, then artists, then tie-ups. Each row is marked as a suggestion, by which
    /// SearchAdd hides the sort buttons and the cell searches for its word.
    /// </summary>
    static List<SearchResultItemData> ReadSuggestions(short n) =>
    [
        .. ExecMaybeSearchAI.AnswerOf(n).Titles
            .Select(song => Suggesting(Title, song.m_title, song.m_artistName)),
        .. ExecMaybeSearchAI.AnswerOf(n).Artists
            .Select(artist => Suggesting(Artist, artist: artist.m_artist)),
        .. ExecMaybeSearchAI.AnswerOf(n).TieUps
            .Select(tieUp => Suggesting(TieUp, tieUp: tieUp.m_tieUp)),
    ];

    void callback_maybeSearchApi(EventArgsApiExecutorFinished e)
    {
        if (!e.IsSuccess)
            Log.Info((e.ApiResult == ApiResultState.LoginError ? "Login Error=" : "Other Error Status =") + e.StatusCode);
        // Called on failure too, as the first callback returned without it and the page would
        // otherwise stay unfinished.
        SearchAdd(e.ApiResult, e.IsSuccess ? ReadSuggestions(e.RequestNumber) : []);
    }
}
