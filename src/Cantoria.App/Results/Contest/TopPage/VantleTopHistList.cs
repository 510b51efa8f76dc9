/*
 * Fetches the member's newest contest scores, a single page of up to five, and feeds them to the
 * list. StartQuery clears the old state and calls ReadListData of the base class, for which the
 * overrides create the request, start it and unpack its answer. Unpacked items wait in entries
 * until addCellItem picks them up by index.
 */
using TolvSmph.ServerApi;
using Vantle;

namespace TolvSmph;

/// <summary>The member's latest contest scores.</summary>
public sealed class VantleTopHistList : NonScrollingApiResultListBase<ScoreHistoryItemData>
{
    const uint histCount = 5;

    internal Button fullListButton = null!;
    readonly List<ScoreHistoryItemData> entries = [];
    ExecGetScoringForClassic? execGetScoringForClassic;

    /// <summary>
    /// The splash is assigned by the page layout, and until then the list counts as not loading.
    /// </summary>
    public bool IsLoading => loadingSplash?.IsLoading == true;

    public void StartQuery()
    {
        // The running request is closed before the lists are emptied, so its answer can't mix with
        // the new one.
        StopQuery();
        ResetAll();
        clearApiResult();
        fullListButton.SetActive(false);
        ReadListData();
    }

    public void StopQuery() => closeExecutor();

    /// <summary>
    /// Creates the executor once and reuses it. startApi relies on this having run, as it does not
    /// check for null.
    /// </summary>
    protected override void activateExecutor() =>
        execGetScoringForClassic ??= Owner.AddExecutor<ExecGetScoringForClassic>(callback_searchApi);

    protected override void closeExecutor() => execGetScoringForClassic?.CloseExecutor();

    protected override bool startApi()
    {
        ContestHistory.AskFor(execGetScoringForClassic!, page: 1, histCount);
        return execGetScoringForClassic!.StartApi();
    }

    protected override uint apiResult_GetNumItems(short reqNum)
    {
        var count = (uint)ExecGetScoringForClassic.AnswerOf(reqNum).Entries.Length;
        // StartQuery hid the button, so an empty or failed answer leaves it hidden.
        fullListButton.SetActive(count > 0);
        return count;
    }

    protected override void apiResult_GetItemInfo(short reqNum, uint itemIndex) =>
        entries.Add(new(ExecGetScoringForClassic.AnswerOf(reqNum).Entries[itemIndex].Date,
            ExecGetScoringForClassic.AnswerOf(reqNum).Entries[itemIndex].Contents));

    protected override void clearApiResult()
    {
        base.clearApiResult();
        entries.Clear();
    }

    protected override ScoreHistoryItemData addCellItem(int itemIndex) => entries[itemIndex];
}
