/*
 * Loads the songs of the running contests in a chain: the server's time, then the contest periods,
 * then the details and leader of one song after another. The callbacks start the next stage, and
 * FillSongs waits on two flags until both answers for the current song are in. Rows appear as soon
 * as the periods are known and are filled in turn, and songs with a failed answer are dropped at
 * the end. A failure in the first two stages goes straight to Finish.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The songs of the contests that are running, each with its leader.</summary>
public sealed class VantleTopRankingList : NonScrollingListViewBase<VantleRankingItemData>
{
    internal readonly LoadingSplash loadingSplash = new();
    internal ListMessages messages = null!;

    GetMusicDetailExecutor? execGetMusicDetail;
    /// <summary>
    /// In seconds, to be compared with the results of GetTimeSec.
    /// </summary>
    ulong serverTime;
    /// <summary>
    /// Tells the two callbacks which row their answers belong to, so it may only move on when both
    /// flags are set.
    /// </summary>
    int tableDataIndex;
    bool musicInfoDone, scoreInfoDone;

    public bool IsLoading => loadingSplash.IsLoading;

    /// <summary>
    /// Created at first use and then kept, so the callback is attached once however often the query
    /// is started.
    /// </summary>
    ExecGetServerTime execServerTime => field ??= Owner.AddExecutor<ExecGetServerTime>(TimeArrived);

    ExecGetVantleRanking execGetVantleRanking => field ??= Owner.AddExecutor<ExecGetVantleRanking>(PeriodsArrived);

    ExecGetScoreMonthlyRankingForClassic execGetScore =>
        field ??= Owner.AddExecutor<ExecGetScoreMonthlyRankingForClassic>(LeaderArrived);

    public void StartQuery()
    {
        if (execGetMusicDetail is null)
            (execGetMusicDetail = Owner.AddComponent<GetMusicDetailExecutor>()).ExecutorFinished += DetailsArrived;

        // Stops FillSongs before ResetAll empties the table it indexes. It also disables the
        // splash, so Enable has to come later.
        StopQuery();
        ResetAll();
        messages.Hide();
        loadingSplash.Enable();
        execServerTime.StartOrFail();
    }

    public void StopQuery()
    {
        StopAllRoutines();
        Owner.CloseExecutors();
        loadingSplash.Disable();
    }

    void TimeArrived(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
        {
            Finish(report.ApiResult);
            return;
        }
        // The answer is in milliseconds; 5999 becomes 5, as the division drops the rest.
        serverTime = ExecGetServerTime.AnswerOf(report.RequestNumber).Time / 1000;
        execServerTime.CloseExecutor();
        execGetVantleRanking.StartOrFail();
    }

    void PeriodsArrived(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
        {
            Finish(report.ApiResult);
            return;
        }
        // RunningSongs reads the answer only while it is enumerated. AddRange does that here,
        // before the executor is closed.
        tableData.AddRange(RunningSongs(report.RequestNumber).Select(songId => new VantleRankingItemData { songId = songId }));
        execGetVantleRanking.CloseExecutor();
        UpdateContents();
        StartRoutine(FillSongs());
    }

    /// <summary>
    /// Both ends of a period count as running: from 100 to 200, the times 100 and 200 are in and
    /// 201 is out. Empty song numbers are passed over.
    /// </summary>
    IEnumerable<string> RunningSongs(short request)
    {
        for (var period = 0u; period < (uint)ExecGetVantleRanking.AnswerOf(request).Length; period++)
        {
            if (serverTime < ApiCommon.GetTimeSec(ExecGetVantleRanking.AnswerOf(request)[period].Start)
                || serverTime > ApiCommon.GetTimeSec(ExecGetVantleRanking.AnswerOf(request)[period].End))
                continue;
            for (var song = 0u; song < (uint)ExecGetVantleRanking.AnswerOf(request)[period].Songs.Length; song++)
            {
                if (ExecGetVantleRanking.AnswerOf(request)[period].Songs[song] is { Length: > 0 } requestNo)
                    yield return requestNo;
            }
        }
    }

    IEnumerable<Wait> FillSongs()
    {
        for (tableDataIndex = 0; tableDataIndex < tableData.Count; tableDataIndex++)
        {
            (musicInfoDone, scoreInfoDone) = (false, false);
            execGetMusicDetail!.SetRequestData(tableData[tableDataIndex].songId);
            execGetScore.SetRequestData(tableData[tableDataIndex].songId, pageNo: 1, dispNumber: 1);
            // If the request can't start, no answer will come, so the callback is called with an
            // empty one. Otherwise musicInfoDone would stay false and the wait below would never
            // end.
            if (!execGetMusicDetail.StartApi())
                DetailsArrived(new());
            execGetScore.StartOrFail();
            yield return Wait.Until(() => musicInfoDone && scoreInfoDone);
            UpdateContentByDataIndex(tableDataIndex);
        }
        // Invalid rows are removed only now, because removing them in the loop would shift the
        // index. It is an error only if rows were lost and none is left: 3 of 3 lost gives
        // OtherError, while 1 of 3 lost or no running song at all gives Success.
        var lostAll = tableData.RemoveAll(item => !item.isValid) > 0 && tableData.Count == 0;
        UpdateContents();
        Finish(lostAll ? ApiResultState.OtherError : ApiResultState.Success);
    }

    /// <summary>
    /// Either callback may come first, so validity is only ever narrowed here and a failure noted
    /// by LeaderArrived survives.
    /// </summary>
    void DetailsArrived(GetMusicDetailExecutor.DetailInfo info)
    {
        var item = tableData[tableDataIndex];
        (item.songName, item.isValid) = (info.ContentsName, item.isValid && info.HasDetailInfo);
        execGetMusicDetail!.CloseExecutor();
        musicInfoDone = true;
    }

    void LeaderArrived(EventArgsApiExecutorFinished report)
    {
        var item = tableData[tableDataIndex];
        item.isValid &= report.IsSuccess;
        // A successful answer without ranks means that nobody has entered. The song stays valid
        // and is shown without a leader.
        item.hasRank = report.IsSuccess && (uint)ExecGetScoreMonthlyRankingForClassic.AnswerOf(report.RequestNumber).Ranks.Length > 0;
        if (item.hasRank)
        {
            var leader = ExecGetScoreMonthlyRankingForClassic.AnswerOf(report.RequestNumber).Ranks[0];
            (item.userName, item.divName, item.score) = (leader.m_nickname, leader.m_prefecture, leader.m_score);
        }
        execGetScore.CloseExecutor();
        scoreInfoDone = true;
    }

    void Finish(ApiResultState result)
    {
        loadingSplash.Disable();
        messages.Show(result, isEmpty: tableData.Count == 0);
    }
}
