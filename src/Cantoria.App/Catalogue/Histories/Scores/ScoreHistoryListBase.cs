/*
 * Fetches the member's stored results page by page and keeps each entry whole, with its date and
 * its score. startApi sends the page number, the limits, the kind of result and the chosen order;
 * the inherited callback then reads the answer entry by entry into pageItems and asks addCellItem
 * for the rows. pageItems holds the last answer only, so its indexes count from the start of that
 * page.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The member's stored results of one kind, by date or by score.</summary>
public abstract class ScoreHistoryListBase(uint joinFlg) : ApiResultListBase<ScoreHistoryItemData>
{
    /// <summary>
    /// The order of the names matters, as convertToSortOrderValue sends their position plus one:
    /// DateInc goes out as 1, DateDec as 2, ScoreInc as 3 and ScoreDec as 4.
    /// </summary>
    public enum SortType { DateInc, DateDec, ScoreInc, ScoreDec }

    internal readonly SortButtons<SortType> sortButtons = new(SortType.DateDec);

    readonly List<ScoreHistoryItemData> pageItems = [];
    ExecGetScoringForClassic execGetScoringForClassic = null!;

    protected abstract uint ItemMaxCount { get; }

    /// <summary>1 for results sung in the contest, 0 for the others.</summary>
    public byte JoinFlag => (byte)joinFlg;

    public void OnTapSortButtonDate() => sortButtons.Toggle(SortType.DateDec, SortType.DateInc);

    public void OnTapSortButtonScore() => sortButtons.Toggle(SortType.ScoreDec, SortType.ScoreInc);

    protected override void activateExecutor() =>
        execGetScoringForClassic ??= Owner.AddExecutor<ExecGetScoringForClassic>(callback_searchApi);

    protected override void closeExecutor() => execGetScoringForClassic.CloseExecutor();

    protected override bool startApi(uint pageNumber)
    {
        execGetScoringForClassic.SetRequestData(
            pageNumber, ApiCommon.SongListGetNum, ItemMaxCount, joinFlg, convertToSortOrderValue(sortButtons.sortType));
        return execGetScoringForClassic.StartApi();
    }

    protected override uint apiResult_GetNumItems(short n) => (uint)ExecGetScoringForClassic.AnswerOf(n).Entries.Length;

    /// <summary>
    /// Adds exactly one record per call, in the order of the entries, which is why addCellItem can
    /// later find the record by the same index.
    /// </summary>
    protected override (PluginParloArtist, PluginParloContents) apiResult_GetItemInfo(short n, uint itemIndex)
    {
        pageItems.Add(new(ExecGetScoringForClassic.AnswerOf(n).Entries[itemIndex].Date, ExecGetScoringForClassic.AnswerOf(n).Entries[itemIndex].Contents));
        return (pageItems[^1].artist, pageItems[^1].contents);
    }

    protected override PluginParloSearchResultPageInfo apiResult_GetPageInfo(short n) => ExecGetScoringForClassic.AnswerOf(n).Page;

    protected override ScoreHistoryItemData addCellItem(int itemIndex) => pageItems[itemIndex];

    protected override void clearApiResult()
    {
        base.clearApiResult();
        pageItems.Clear();
    }

    static uint convertToSortOrderValue(SortType type) => (uint)type + 1;
}
