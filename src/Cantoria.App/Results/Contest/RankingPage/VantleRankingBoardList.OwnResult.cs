/*
 * Finds the member's best score of the month and its rank through a chain of requests: server
 * time, then the scoring history page by page, then the rank of the best score found. Each
 * callback starts the next request, and EndOwnResult closes the chain whether it succeeded or not.
 * OnFrame calls ShowOwnResult once both this chain and the ranking list have finished, because a
 * row of the member in the list takes precedence over what the chain found.
 */
using TolvSmph.ServerApi;
using Vantle;
using Vantle.Effect;

namespace TolvSmph;

// The member's own best of the month, and its rank, which may lie far below the rows that are listed.
public sealed partial class VantleRankingBoardList
{
    /// <summary>
    /// Ranks up to LastShortRank use the large figure, those from 1000 the smaller one.
    /// </summary>
    const uint HistoryItemsPerPage = 100, LastShortRank = 999;

    ulong m_serverMonth;
    /// <summary>
    /// Null means that no score was found, or that no rank has been answered.
    /// </summary>
    uint? m_highScore, m_currentRank;
    uint m_pageNumber;
    /// <summary>
    /// The first is set when a load begins and dropped by ShowOwnResult, so the result is shown
    /// once for each load; the second tells that the chain has ended.
    /// </summary>
    bool m_isDirtyMyRankAndScore, m_isMyRankAndScoreLoadFinished;
    VantleRankingBoardItemData? m_myRankInfoInRanking;

    public VantleValueRenderer m_rank { get; internal set; } = null!;

    public VantleValueRenderer m_rankThousand { get; internal set; } = null!;

    public VantleValueRenderer m_totalScore { get; internal set; } = null!;

    /// <summary>
    /// The executor is added on first use and kept in the property's backing field, so its callback
    /// is registered once.
    /// </summary>
    ExecGetServerTime m_execGetTime => field ??= Owner.AddExecutor<ExecGetServerTime>(TimeArrived);

    ExecGetScoringForClassic m_execGetScoring => field ??= Owner.AddExecutor<ExecGetScoringForClassic>(HistoryArrived);

    ExecGetScoreRankingForClassic m_execGetScoreRanking =>
        field ??= Owner.AddExecutor<ExecGetScoreRankingForClassic>(RankArrived);

    void ClearOwnResult()
    {
        var saved = SystemData.SystemSaveData;
        (m_userName.Text, m_userDiv.Text) = (saved.NickName, DivCode.GetPrefName(saved.DivCode));
        m_rank.Hide();
        m_rankThousand.Hide();
        m_totalScore.Hide();
        m_annotation.SetActive(false);
        m_annotationNoEntry.SetActive(false);
        (m_highScore, m_currentRank, m_myRankInfoInRanking) = (null, null, null);
        (m_isDirtyMyRankAndScore, m_isMyRankAndScoreLoadFinished) = (true, false);
    }

    void LoadOwnResult()
    {
        m_scoreLoadingSplash.Enable();
        m_execGetTime.StartOrFail();
    }

    void TimeArrived(EventArgsApiExecutorFinished report)
    {
        // The month selects the history entries that count. Without it the chain ends here, and
        // the participant count stays hidden as ClearContent left it.
        m_serverMonth = report.IsSuccess ? ContestHistory.MonthOf(ExecGetServerTime.AnswerOf(report.RequestNumber).Time) : 0;
        m_execGetTime.CloseExecutor();
        if (report.IsSuccess)
            RequestHistory(page: 1);
        else
            EndOwnResult();
    }

    void RequestHistory(uint page)
    {
        ContestHistory.AskFor(m_execGetScoring, m_pageNumber = page, HistoryItemsPerPage);
        m_execGetScoring.StartOrFail();
    }

    void HistoryArrived(EventArgsApiExecutorFinished report)
    {
        // A failed page counts as empty and last, so it cannot start another request.
        var (entries, goesOn) =
            report.IsSuccess ? ContestHistory.Read(report.RequestNumber, m_songId, m_serverMonth) : ([], false);
        m_execGetScoring.CloseExecutor();
        // The best is kept across pages: after a page with 80 and one with 95 it is 95. It stays
        // null while no entry is found.
        foreach (var (score, _) in entries)
            m_highScore = Math.Max(m_highScore ?? 0, score);
        if (goesOn)
        {
            RequestHistory(m_pageNumber + 1);
            return;
        }

        // The rank of no score still tells how many have entered.
        var asked = report.IsSuccess ? m_highScore ?? 0 : 0;
        // What is still to come then only serves the participant count, so the member's own splash
        // need not wait for it.
        if (asked == 0)
            m_scoreLoadingSplash.Disable();
        m_execGetScoreRanking.SetRequestData(m_songId, asked);
        m_execGetScoreRanking.StartOrFail();
    }

    void RankArrived(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
        {
            var standing = ExecGetScoreRankingForClassic.AnswerOf(report.RequestNumber);
            m_currentRank = standing.m_rank;
            ShowCount(m_participantCnt, standing.m_totalCount);
        }
        m_execGetScoreRanking.CloseExecutor();
        EndOwnResult();
    }

    void EndOwnResult()
    {
        m_scoreLoadingSplash.Disable();
        m_isMyRankAndScoreLoadFinished = true;
    }

    /// <summary>
    /// Prefers the member's row in the list, then the history. With neither, score is null and rank
    /// 0, whatever rank the service gave, and the note about a missing entry appears.
    /// </summary>
    void ShowOwnResult()
    {
        m_isDirtyMyRankAndScore = false;
        var score = m_myRankInfoInRanking?.m_score ?? m_highScore;
        var rank = m_myRankInfoInRanking?.m_rank ?? (score is null ? 0 : m_currentRank ?? 0);
        m_totalScore.SetScore(score ?? uint.MaxValue);
        m_totalScore.Show();
        m_annotation.SetActive(score is not null);
        m_annotationNoEntry.SetActive(score is null);
        // Rank 1200 goes to m_rankThousand, rank 999 to m_rank. ClearOwnResult has hidden both, so
        // the other one stays hidden.
        ShowCount(rank > LastShortRank ? m_rankThousand : m_rank, rank);
    }

    /// <summary>
    /// Zero stands for an unknown or absent count and gives the invalid display. A count beyond the
    /// int range becomes 2147483647, where a plain cast could turn negative.
    /// </summary>
    static void ShowCount(VantleValueRenderer renderer, uint count)
    {
        if (count == 0)
            renderer.SetInvalidValue(2, 0);
        else
            renderer.SetValueInt(int.CreateSaturating(count));
        renderer.Show();
    }
}
