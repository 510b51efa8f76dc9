/*
 * Controls the ranking page of one song. GetRankingList clears the page and starts four loads, for
 * song details, national average, own result and ranking list; each has its own splash and its own
 * callbacks, which fill in a part of the page. OnFrame watches the splashes to uncover the page
 * and waits for the last two loads before it shows the own result. The controls come from
 * RankingPageLayout, which must have built the page before a song is requested.
 */
using TolvSmph.ServerApi;
using Vantle.Effect;

namespace TolvSmph;

/// <summary>The page with one song's ranking of the month. Its four parts load side by side.</summary>
public sealed partial class VantleRankingBoardList : ListViewControllerBase<VantleRankingBoardItemData>
{
    /// <summary>
    /// The top splash covers the page as a whole; each of the others belongs to one load, which
    /// enables it at the start and disables it at the end.
    /// </summary>
    internal readonly LoadingSplash m_topLoadingSplash = new(), m_musicDetailLoadingSplash = new();
    internal readonly LoadingSplash m_avgScoreLoadingSplash = new(), m_scoreLoadingSplash = new(), m_listLoadingSplash = new();
    internal TickerManager tickerManager = null!;
    internal TickerTextScript m_songName = null!, m_artistName = null!;
    internal Label m_userName = null!, m_userDiv = null!;
    internal SongCover cover = null!;
    internal SceneObject m_annotation = null!, m_annotationNoEntry = null!, m_challengerObj = null!;
    internal ListStatus failure = null!;
    internal Button m_singButton = null!, locateButton = null!;

    GetMusicDetailExecutor? m_execGetMusicDetail;
    string m_songId = "";
    /// <summary>
    /// What SingThisSong hands over. It stays empty until the details have arrived.
    /// </summary>
    PluginParloContents currentContent = new();
    /// <summary>
    /// isStale marks a page that was left and has to load again when it returns.
    /// </summary>
    bool m_isRankingLoadFinished, isStale;

    public VantleValueRenderer m_participantCnt { get; internal set; } = null!;

    public VantleValueRenderer m_avgScore { get; internal set; } = null!;

    ExecGetScoringDetailForClassic m_execGetScoringDetail =>
        field ??= Owner.AddExecutor<ExecGetScoringDetailForClassic>(AverageArrived);

    ExecGetScoreMonthlyRankingForClassic m_execGetRankingList =>
        field ??= Owner.AddExecutor<ExecGetScoreMonthlyRankingForClassic>(RankingArrived);

    /// <summary>Fills the page with a song. Showing the page is the caller's business.</summary>
    public void GetRankingList(string songId)
    {
        // Clearing comes first because it closes the executors and hides the values; after the
        // loads it would undo them. Resetting isStale keeps a page that was filled while hidden
        // from loading a second time in OnEnable.
        ClearContent();
        (m_songId, isStale) = (songId, false);
        m_topLoadingSplash.Enable();
        LoadDetails();
        LoadAverage();
        LoadOwnResult();
        LoadRanking();
    }

    public void SingThisSong(SongDetail songDetail)
    {
        // The button becomes interactable only in DetailsArrived, so this test also makes sure
        // that currentContent holds the song.
        if (!m_singButton.Interactable)
            return;

        songDetail.StartGetDetail(currentContent);
        songDetail.SetKaraokeMode(KaraokeManager.KaraokeMode.Vantle);
    }

    /// <summary>Scrolls the member's own row to the top, once the ranking is there.</summary>
    public IEnumerable<Wait> locateMyRank()
    {
        // m_myRankInfoInRanking is settled only when the ranking has arrived. Without a row of the
        // member the list goes to its top.
        yield return Wait.Until(() => m_isRankingLoadFinished);
        ScrollView.StopMovement();
        ScrollView.Offset = m_myRankInfoInRanking is { } own ? DepthOf(tableData.IndexOf(own)) : 0;
    }

    internal void Reload() => GetRankingList(m_songId);

    // Whoever comes back to the page may have sung its song meanwhile.
    protected override void OnEnable()
    {
        if (isStale)
            Reload();
    }

    protected override void OnDisable() => isStale = m_songId != "";

    protected override void OnFrame()
    {
        // The own-result splash may go off before its last request is answered, so the page can be
        // uncovered while the participant count is still to come.
        if (!m_musicDetailLoadingSplash.IsLoading && !m_avgScoreLoadingSplash.IsLoading
            && !m_scoreLoadingSplash.IsLoading && !m_listLoadingSplash.IsLoading)
            m_topLoadingSplash.Disable();
        // Both loads must be over, since the list's row outranks the history. ShowOwnResult clears
        // the dirty flag, which keeps this from running again on each frame.
        if (m_isDirtyMyRankAndScore && m_isMyRankAndScoreLoadFinished && m_isRankingLoadFinished)
            ShowOwnResult();
    }

    void ClearContent()
    {
        // An answer that is still on its way would describe the former song.
        Owner.CloseExecutors();

        ResetAll();
        ShowSong("", "");
        m_participantCnt.Hide();
        m_avgScore.Hide();
        m_challengerObj.SetActive(false);
        failure.Hide();
        (m_singButton.Interactable, locateButton.Interactable) = (false, false);
        (currentContent, m_isRankingLoadFinished) = (new(), false);
        ClearOwnResult();
    }

    /// <summary>
    /// The tickers are refreshed after both texts are set. ClearContent calls this with empty texts
    /// to blank the former song.
    /// </summary>
    void ShowSong(string title, string artist, string requestNo = "")
    {
        (m_songName.Text, m_artistName.Text) = (title, artist);
        tickerManager.Refresh();
        cover.Show(title, requestNo);
    }

    void LoadDetails()
    {
        // The handler is attached only when the component is created; attaching it on every load
        // would run DetailsArrived several times for one answer.
        if (m_execGetMusicDetail is null)
            (m_execGetMusicDetail = Owner.AddComponent<GetMusicDetailExecutor>()).ExecutorFinished += DetailsArrived;

        m_musicDetailLoadingSplash.Enable();
        m_execGetMusicDetail.SetRequestData(m_songId);
        // A request that does not start is passed to the same handler with an empty DetailInfo, so
        // that the executor is closed and the splash disabled there as well.
        if (!m_execGetMusicDetail.StartApi())
            DetailsArrived(new());
    }

    void DetailsArrived(GetMusicDetailExecutor.DetailInfo info)
    {
        // Without details the title stays blank and the sing button off.
        if (info.HasDetailInfo)
        {
            ShowSong(info.ContentsName, info.ArtistName, m_songId);
            currentContent = new(m_requestNo: m_songId, m_contentsName: info.ContentsName);
            m_singButton.Interactable = true;
        }
        m_execGetMusicDetail!.CloseExecutor();
        m_musicDetailLoadingSplash.Disable();
    }

    void LoadAverage()
    {
        m_avgScoreLoadingSplash.Enable();
        m_execGetScoringDetail.SetRequestData(m_songId, specifyId: false, 0, Vantle.ContestHistory.ContestOnly);
        m_execGetScoringDetail.StartOrFail();
    }

    void AverageArrived(EventArgsApiExecutorFinished report)
    {
        // The length is tested before the first element is read; a failed request and an empty
        // answer both show the invalid value.
        if (report.IsSuccess && (uint)ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber).Length > 0)
            m_avgScore.SetScore(ExecGetScoringDetailForClassic.AnswerOf(report.RequestNumber)[0].Contents.m_average);
        else
            m_avgScore.SetInvalidValue(2, 3);
        m_avgScore.Show();
        m_execGetScoringDetail.CloseExecutor();
        m_avgScoreLoadingSplash.Disable();
    }

    void LoadRanking()
    {
        m_listLoadingSplash.Enable();
        // Only the first page is requested, so the member's row may be missing from the list;
        // LoadOwnResult finds the result separately.
        m_execGetRankingList.SetRequestData(m_songId, pageNo: 1, ApiCommon.CorvelVantleRankGetNum);
        m_execGetRankingList.StartOrFail();
    }

    void RankingArrived(EventArgsApiExecutorFinished report)
    {
        var count = report.IsSuccess ? (uint)ExecGetScoreMonthlyRankingForClassic.AnswerOf(report.RequestNumber).Ranks.Length : 0;
        // Rows are appended, so the table has to be empty when a load starts.
        for (var i = 0u; i < count; i++)
            tableData.Add(new(ExecGetScoreMonthlyRankingForClassic.AnswerOf(report.RequestNumber).Ranks[i]));
        // Find gives null when no row carries the own flag, which also keeps the locate button
        // off.
        if ((m_myRankInfoInRanking = tableData.Find(item => item.m_ownFlag == 1)) is { } own)
            Log.Info($"MyRankInfoInRanking is obtained. {own.m_nickname}, {own.m_rank}, {own.m_score}");

        locateButton.Interactable = m_myRankInfoInRanking is not null;
        // A count of 0 can also mean failure, hence the extra test: only a successful empty answer
        // invites the first challenger.
        m_challengerObj.SetActive(report.IsSuccess && count == 0);
        if (!report.IsSuccess)
            failure.ShowFailed(Reload);
        m_execGetRankingList.CloseExecutor();
        UpdateContents();
        m_listLoadingSplash.Disable();
        // Set after the rows and the member's row are in place, because locateMyRank and OnFrame
        // read them once this is true.
        m_isRankingLoadFinished = true;
    }
}
