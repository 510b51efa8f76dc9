using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Watches the search field for whichever sub-page is shown, and reports a change at most every 0.1 s.</summary>
public static class AutoCompleteWordChecker
{
    public enum State { None, ShowAutoComplete, ShowHistory }

    public const float AutoCompleteCheckInterval = 0.1f;

    static Watch Local => Stage.Local<Watch>();

    public static void Initialize(TextField targetInputField) =>
        (Local.searchTextField, Local.prevSearchWord, Local.autoCompleteElapsedTime) =
            (targetInputField, targetInputField.Text, 0);

    public static bool IsInitialized() => Local.searchTextField is not null;

    public static void SetCheckEnable(bool enable) => Local.checkEnable = enable;

    public static string GetCurrentInputWord() => Local.searchTextField?.Text ?? "";

    /// <summary>What the present text calls for, changed or not.</summary>
    public static State StateOfInput() =>
        GetCurrentInputWord().Length < ApiCommon.EstimateSearchStringNum || string.IsNullOrWhiteSpace(GetCurrentInputWord())
            ? State.ShowHistory
            : State.ShowAutoComplete;

    /// <summary>Once a frame. A change that is made while checking is off is never reported.</summary>
    public static State Update()
    {
        var (watch, word) = (Local, GetCurrentInputWord());
        if (watch.checkEnable && (watch.autoCompleteElapsedTime += FrameClock.DeltaTime) < AutoCompleteCheckInterval)
            return State.None;
        var hasChanged = watch.checkEnable && word != watch.prevSearchWord;
        (watch.prevSearchWord, watch.autoCompleteElapsedTime) = (word, 0);
        return hasChanged ? StateOfInput() : State.None;
    }

    sealed class Watch
    {
        public TextField? searchTextField;
        public string prevSearchWord = "";
        public float autoCompleteElapsedTime;
        public bool checkEnable = true;
    }
}
