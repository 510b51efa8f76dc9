/*
 * Decides on each frame what the list shows. OnFrame polls the word checker, Follow turns a change
 * of the text into a state, and the switch acts on that state. A request goes from
 * DisplayAutoCompleteStart to Waiting, its callback stores the words and sets
 * DisplayAutoCompleteEnd, and a later frame shows them. EndRequest is the common way out: it
 * closes the request, releases the splash and returns to Waiting, so each display state is acted
 * on once.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

public sealed partial class SearchHistoryList
{
    public enum InnerState
    {
        Waiting,
        DisplayAutoCompleteStart,
        DisplayAutoCompleteWaiting,
        DisplayAutoCompleteEnd,
        DisplayHistory,
    }

    // For keywords, songs and artists.
    static readonly uint[] SuggestionCaps = [30, 10, 10];

    InnerState innerState;
    byte currentSearchType;
    List<string> latestAutoCompleteWords = [];
    /// <summary>
    /// True while this list has the splash enabled, so that EndRequest disables it only after an
    /// Enable of its own.
    /// </summary>
    bool holdsSplash;

    static SearchTransitionManager searchTransitionManager => MainScreen.Current.One<SearchTransitionManager>();

    ExecAutoCompleteAI execAutoCompleteAI => field ??= Owner.AddExecutor<ExecAutoCompleteAI>(callback_autoCompleteApi);

    protected override void OnFrame()
    {
        // A result page sets this to true as it sends the member back here for suggestions. The
        // first frame of this list lifts it again.
        searchTransitionManager.IsDisableSearchByKeyboard = false;
        // Runs before the switch, so if the text changes just as an answer has arrived, the new
        // state replaces DisplayAutoCompleteEnd and the outdated words are not shown.
        Follow(AutoCompleteWordChecker.Update());
        switch (innerState)
        {
            case InnerState.DisplayAutoCompleteStart:
                StartAutoComplete();
                break;
            case InnerState.DisplayAutoCompleteEnd:
                EndRequest();
                ShowRows(latestAutoCompleteWords);
                break;
            case InnerState.DisplayHistory:
                EndRequest();
                ShowRows(Saved);
                break;
        }
    }

    protected override void OnDisable() => EndRequest();

    /// <summary>
    /// None leaves both the state and the list type alone, so an unchanged text does not disturb a
    /// request under way.
    /// </summary>
    void Follow(AutoCompleteWordChecker.State input)
    {
        if (input == AutoCompleteWordChecker.State.ShowHistory)
            (currentListType, innerState) = (DisplayListType.History, InnerState.DisplayHistory);
        else if (input == AutoCompleteWordChecker.State.ShowAutoComplete)
            (currentListType, innerState) = (DisplayListType.AutoComplete, InnerState.DisplayAutoCompleteStart);
    }

    void StartAutoComplete()
    {
        var word = AutoCompleteWordChecker.GetCurrentInputWord();
        // The distance from KeywordResult is also the index into SuggestionCaps, so it must be 0
        // to 2 and the two orders must agree.
        currentSearchType = (byte)(searchTransitionManager.GetCurrentSelectedSearchType() - SearchViewTypes.KeywordResult);
        Log.Info($"Start AutoCompleteAI. (word={word}, responseType={currentSearchType})");
        EndRequest();
        execAutoCompleteAI.SetRequestData(word, currentSearchType);
        if (execAutoCompleteAI.StartApi())
        {
            (innerState, holdsSplash) = (InnerState.DisplayAutoCompleteWaiting, true);
            LoadingSplash.Instance?.Enable();
        }
        else
            Log.Info("Failed to start AutoComplete API.");
        // Comes after the state is set: ShowRows hides the status while waiting, but shows the
        // message for no suggestions if the request did not start.
        ShowRows([]);
    }

    void EndRequest()
    {
        execAutoCompleteAI.CloseExecutor();
        if (holdsSplash)
            LoadingSplash.Instance?.Disable();
        (innerState, holdsSplash) = (InnerState.Waiting, false);
    }

    void callback_autoCompleteApi(EventArgsApiExecutorFinished report)
    {
        var found = report.IsSuccess ? (uint)ExecAutoCompleteAI.AnswerOf(report.RequestNumber).Words.Length : 0;
        // With type 0, 45 found words are cut to 30; with type 1, 4 found words stay 4. A failed
        // request counts as 0 and ends as an empty list.
        var listed = Math.Min(found, SuggestionCaps[currentSearchType]);
        if (report.IsSuccess)
            Log.Info($"SearchHistoryList Succeeded to AutoComplete API. (searched count={found}, listup count={listed}");
        latestAutoCompleteWords =
            [.. Entries.Of(report.RequestNumber, listed, (n, index) => ExecAutoCompleteAI.AnswerOf(n).Words[index]).Select(it => it.m_targetWord)];
        innerState = InnerState.DisplayAutoCompleteEnd;
    }
}
