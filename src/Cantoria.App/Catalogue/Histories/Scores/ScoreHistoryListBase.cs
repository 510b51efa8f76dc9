using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The member's stored results of one kind, by date or by score.</summary>
public abstract class ScoreHistoryListBase(uint joinFlg) : ApiResultListBase<ScoreHistoryItemData>
{
    public enum SortType { DateInc, DateDec, ScoreInc, ScoreDec }

    internal readonly SortButtons sortButtons = new();

    readonly List<ScoreHistoryItemData> pageItems = [];
    SortType sortType = SortType.DateDec;
    ExecGetScoringForClassic execGetScoringForClassic = null!;

    protected abstract uint ItemMaxCount { get; }

    public void StartQuery()
    {
        ResetAll();
        ReadStart();
    }

    public void OnTapSortButtonDate() => SortBy(sortType == SortType.DateDec ? SortType.DateInc : SortType.DateDec);

    public void OnTapSortButtonScore() => SortBy(sortType == SortType.ScoreDec ? SortType.ScoreInc : SortType.ScoreDec);

    protected override void onStart() => changeSortType(sortType);

    protected override void activateExecutor() =>
        execGetScoringForClassic ??= Owner.AddExecutor<ExecGetScoringForClassic>(callback_searchApi);

    protected override void closeExecutor() => execGetScoringForClassic.CloseExecutor();

    protected override bool startApi(uint pageNumber)
    {
        execGetScoringForClassic.SetRequestData(
            pageNumber, ApiCommon.SongListGetNum, ItemMaxCount, joinFlg, convertToSortOrderValue(sortType));
        return execGetScoringForClassic.StartApi();
    }

    protected override uint apiResult_GetNumItems(short n) => GetScoringForClassic.GetNumContents(n);

    protected override (PluginParloArtist, PluginParloContents) apiResult_GetItemInfo(short n, uint itemIndex)
    {
        pageItems.Add(new(GetScoringForClassic.GetDateTime(n, itemIndex), GetScoringForClassic.GetContents(n, itemIndex)));
        return (pageItems[^1].artist, pageItems[^1].contents);
    }

    protected override PluginParloSearchResultPageInfo apiResult_GetPageInfo(short n) => GetScoringForClassic.GetPageInfo(n);

    protected override ScoreHistoryItemData addCellItem(int itemIndex) => pageItems[itemIndex];

    protected override void clearApiResult()
    {
        base.clearApiResult();
        pageItems.Clear();
    }

    static uint convertToSortOrderValue(SortType type) => (uint)type + 1;

    void changeSortType(SortType type) => sortType = sortButtons.Show((int)type) ? type : sortType;

    void SortBy(SortType type)
    {
        changeSortType(type);
        StartQuery();
    }
}
