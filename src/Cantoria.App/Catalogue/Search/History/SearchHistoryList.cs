/*
 * Keeps the searched words, newest first, in the system save data and shows them as rows. The
 * editing methods change Saved and then call Save, which writes it out and redraws the rows if the
 * history is on screen. OnEnable prepares the search field and picks the first display; after that
 * the frame loop calls ShowRows with either the history or the suggestions. Row indexes refer to
 * tableData, which matches Saved only while the history is shown.
 */
namespace TolvSmph;

/// <summary>The search screen's first page: the words searched before or, while the member types, suggestions.</summary>
public sealed partial class SearchHistoryList : ListViewControllerBase<SearchHistoryItemData>
{
    public enum DisplayListType { History, AutoComplete }

    const int histCapacity = SystemData.MaxSearchHistories;

    internal SceneObject historyHeader = null!, autoCompleteImage = null!;
    internal ListStatus status = null!;

    DisplayListType currentListType;
    /// <summary>
    /// Holds for one showing: OnEnable reads it and clears it.
    /// </summary>
    bool dontResetSearchWordOnEnable;

    static List<string> Saved => SystemData.SystemSaveData.SearchHistory;

    public void AddSearchHistory(string searchWord)
    {
        if (searchWord == "")
            return;
        // Removing the word first moves a repeated one to the top instead of listing it twice:
        // adding b to [a, b, c] gives [b, a, c].
        Saved.Remove(searchWord);
        Saved.Insert(0, searchWord);
        while (Saved.Count > histCapacity)
            Saved.RemoveAt(histCapacity);
        Save();
    }

    /// <summary>Moves a word of the history. A suggestion is added at the top.</summary>
    public void MoveOrAddHistory(int fromIdx, int toIdx, string targetWord)
    {
        // Both positions are checked against the rows on screen, which may be suggestions and
        // outnumber the saved words.
        if (!IsRow(fromIdx) || !IsRow(toIdx))
        {
            Log.Error($"[GRISK-Dev] Tried to move element from/to illegal position: {fromIdx} -> {toIdx}");
            return;
        }

        // Among suggestions equal indexes do not mean that the word is in place already, so it
        // still has to be stored.
        if (fromIdx == toIdx && currentListType == DisplayListType.History)
            return;
        Log.Info($"MoveOrAddHistory fromIdx:{fromIdx}, targetWord:{targetWord}");
        // Beyond the end of Saved this compares with null, so a suggestion in row 7 with 3 saved
        // words goes to the adding branch.
        if (Saved.ElementAtOrDefault(fromIdx) != targetWord)
        {
            Log.Info("MoveOrAddHistory Add");
            AddSearchHistory(targetWord);
        }
        else
        {
            Log.Info("MoveOrAddHistory Move");
            Saved.RemoveAt(fromIdx);
            // The target may lie past the end when suggestions are shown: with 2 saved words and
            // toIdx 5, one is left after the removal and the word goes in at 1.
            Saved.Insert(Math.Min(toIdx, Saved.Count), targetWord);
            Save();
        }
    }

    public void RemoveHistoryAt(int listIndex)
    {
        // A valid index in the suggestions is ignored without an error, as it names no saved word.
        if (!IsRow(listIndex))
            Log.Error($"[GRISK-Dev] Tried to remove element at illegal position: {listIndex}");
        else if (currentListType == DisplayListType.History)
        {
            Saved.RemoveAt(listIndex);
            Save();
        }
    }

    public void ClearHistory()
    {
        Saved.Clear();
        Save();
    }

    public void RequestDontResetSearchWordOnShow() => dontResetSearchWordOnEnable = true;

    protected override void OnEnable()
    {
        var headBar = MainScreen.Current.HeadBar;

        // A member who clicked the field on the home page may have begun to type while this page slid in.
        if (!dontResetSearchWordOnEnable && !headBar.inputFieldSearch.HasFocus)
            headBar.ClearSearchText();
        dontResetSearchWordOnEnable = false;
        ScrollView.NormalizedPosition = 1;
        // Takes the present text as already seen, so it has to follow the clearing above. Since
        // only later changes are reported, Follow is given StateOfInput below to choose the first
        // display.
        AutoCompleteWordChecker.Initialize(headBar.inputFieldSearch);
        AutoCompleteWordChecker.SetCheckEnable(true);
        Follow(AutoCompleteWordChecker.StateOfInput());
    }

    bool IsRow(int index) => index >= 0 && index < tableData.Count;

    void Save()
    {
        // A failed save is only logged; the changed history stays in memory and is still shown.
        if (!SystemData.SaveSystemSaveData())
            Log.Warning("履歴が保存できませんでした");
        if (currentListType == DisplayListType.History)
            ShowRows(Saved);
    }

    /// <summary>
    /// Reads currentListType and innerState, so callers set both before the call.
    /// </summary>
    void ShowRows(IEnumerable<string> words)
    {
        var suggests = currentListType == DisplayListType.AutoComplete;
        tableData.Clear();
        tableData.AddRange(words.Select(word => new SearchHistoryItemData(word, suggests)));
        autoCompleteImage.SetActive(suggests);
        historyHeader.SetActive(!suggests && tableData.Count > 0);
        // While an answer is awaited the list is empty too, but it is too early to say that there
        // are no suggestions.
        if (tableData.Count > 0 || innerState == InnerState.DisplayAutoCompleteWaiting)
            status.Hide();
        else if (suggests)
            status.ShowEmpty(MaterialIconKind.KeyboardReturn, "候補はありません\nEnter キーでこのまま検索できます");
        else
            status.ShowEmpty(MaterialIconKind.Magnify, "歌いたい曲をさがしましょう\n曲名、歌手名、歌詞の一部で検索できます");
        UpdateContents();
    }
}
