namespace TolvSmph;

/// <summary>The row of a stored result.</summary>
public sealed class ScoreHistoryItemCell : SongItemCell<ScoreHistoryItemData>
{
    readonly ScoreStamp stamp = new(inDigits: true);
    readonly Action<ScoreHistoryItemCell>? onTap;

    /// <param name="onTap">What a tap does in place of opening the result.</param>
    public ScoreHistoryItemCell(Action<ScoreHistoryItemCell>? onTap = null)
    {
        this.onTap = onTap;
        row.Trailing.Add(stamp);
    }

    /// <summary>Only on the contest page.</summary>
    public VantleTopLoadingControl? vantleTopLoadingControl { get; init; }

    /// <summary>1 where the results were sung in the contest, whose detail then gives the contest's average.</summary>
    public byte joinFlag { get; init; }

    public override void UpdateContent(ScoreHistoryItemData itemData)
    {
        var day = itemData.datetime;
        stamp.digits!.SetScore(itemData.scoringContents.m_score);
        stamp.date.Text = $"{day.m_year:0000}/{day.m_month:00}/{day.m_day:00}";
        base.UpdateContent(itemData);
    }

    public void UpdateScore(ScoreHistoryDetail scoreHistoryDetail) => scoreHistoryDetail.StartGetDtail(
        ItemData.scoringContents.m_requestNo, ItemData.scoringContents.m_scoringResultInfoId, ItemData.datetime, joinFlag);

    public void PrepareRankingBoardList(VantleRankingBoardList list) => list.GetRankingList(ItemData.scoringContents.m_requestNo);

    public void OnTapFromVantleTop(VantleRankingBoardList list)
    {
        vantleTopLoadingControl?.StopLoading();
        PrepareRankingBoardList(list);
    }

    protected override void OnTapped()
    {
        if (onTap is not null)
        {
            onTap(this);
            return;
        }
        UpdateScore(MainScreen.Current.One<ScoreHistoryDetail>());
        MainScreen.Current.Open(ViewType.ViewScore_Detail);
    }
}
