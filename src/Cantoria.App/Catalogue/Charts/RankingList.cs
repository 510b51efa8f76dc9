/*
 * Loads the ranking in a chain of requests: the server's time gives the month, the month gives a
 * ranking term, and the term's id gives the songs. The answers only store a result and choose the
 * next state through Finish; OnFrame acts on that state by sending the next request, showing the
 * list or reporting an error. If last month has no term, the chain asks once more for the month
 * before. A load ends in EndProcess, by way of FinishProcess or OnDisable, and so returns to
 * Waiting.
 */
using System.Globalization;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The most sung songs of last month's ranking period or, if it has none, of the month before.</summary>
public sealed class RankingList : ListViewControllerBase<RankingItemData>
{
    /// <summary>
    /// The Getting states wait for an answer and have no case in OnFrame; the others, apart from
    /// Waiting, are carried out by its next call.
    /// </summary>
    enum State
    {
        Waiting, GettingServerTime, BeforeGettingRankingTermPreviousMonth, GettingRankingTermPreviousMonth,
        BeforeGettingRankingTermPreviousMonth2, GettingRankingTermPreviousMonth2, BeforeGettingRanking, GettingRanking,
        UpdateRankingList, ShowUnexpectedError, ShowRankingNotFoundError, ShowApiError, FinishProcess,
    }

    const uint cRankingTermGetCount = 30, cFirstPageNo = 1;

    internal readonly ListStatus status = new();

    ExecGetServerTime execGetServerTime = null!;
    ExecGetMusicRankingTerm execGetRankingTerm = null!;
    ExecGetMusicRanking execGetRanking = null!;
    MonthYear currentMonthYear;
    ulong rankingId;
    /// <summary>
    /// Turns false only when a ranking with songs has been shown, so errors and empty results are
    /// loaded again at the next showing.
    /// </summary>
    bool isFirstRead = true;
    State state;

    /// <summary>Loads the ranking, unless one has been shown.</summary>
    public void OnPageChanged()
    {
        if (!isFirstRead)
            return;
        ResetAll();
        ReadStart();
    }

    public void ReadStart()
    {
        if (state != State.Waiting)
            return;
        status.Hide();
        LoadingSplash.Instance?.Enable();
        Start(execGetServerTime, State.GettingServerTime);
    }

    protected override void OnCreate()
    {
        execGetServerTime = Owner.AddExecutor<ExecGetServerTime>(report => Finish(report, ReadMonth));
        execGetRankingTerm = Owner.AddExecutor<ExecGetMusicRankingTerm>(report => Finish(report, ReadTerm));
        execGetRanking = Owner.AddExecutor<ExecGetMusicRanking>(report => Finish(report, ReadRanking));
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.BeforeGettingRankingTermPreviousMonth:
                AskForTerm(monthsBack: 1, State.GettingRankingTermPreviousMonth);
                break;
            case State.BeforeGettingRankingTermPreviousMonth2:
                AskForTerm(monthsBack: 2, State.GettingRankingTermPreviousMonth2);
                break;
            case State.BeforeGettingRanking:
                execGetRanking.SetRequestData(cFirstPageNo, ApiCommon.PlayRankingMaxNum, rankingId);
                Start(execGetRanking, State.GettingRanking);
                break;
            case State.UpdateRankingList:
                ShowRanking();
                break;
            case State.ShowUnexpectedError or State.ShowApiError:
                ShowError("ランキングデータの取得に\n失敗しました");
                break;
            case State.ShowRankingNotFoundError:
                ShowError("ランキングデータが\nありませんでした");
                break;
            case State.FinishProcess:
                EndProcess();
                break;
        }
    }

    /// <summary>
    /// Leaving in the middle drops the load and takes the indicator down; without the return to
    /// Waiting, ReadStart would refuse the next one.
    /// </summary>
    protected override void OnDisable()
    {
        if (state != State.Waiting)
            EndProcess();
    }

    /// <summary>
    /// A request that can't be started brings no answer, so the error state is set at once and
    /// shown by the next frame.
    /// </summary>
    void Start(ApiExecutor executor, State waiting) => state = executor.StartApi() ? waiting : State.ShowUnexpectedError;

    void Finish(EventArgsApiExecutorFinished report, Func<short, State> read)
    {
        // The read runs while the old state still stands, which ReadTerm relies on to tell the
        // first try from the second, and before the executors are closed, as it takes its answer
        // by request number.
        state = report.IsSuccess ? read(report.RequestNumber) : State.ShowApiError;
        Owner.CloseExecutors();
    }

    State ReadMonth(short n)
    {
        var time = ExecGetServerTime.AnswerOf(n).Time;
        // The time is a number of 17 digits that begins with year and month: 20240305123045678 /
        // 10^13 gives 2024, and / 10^11 gives 202403, of which % 100 leaves 3.
        currentMonthYear = new(month: (uint)(time / 100_000_000_000 % 100), year: (uint)(time / 10_000_000_000_000));
        Log.Info($"RankingList getServerTime result: year={currentMonthYear.year}, month={currentMonthYear.month}.");
        return State.BeforeGettingRankingTermPreviousMonth;
    }

    void AskForTerm(int monthsBack, State waiting)
    {
        // The check keeps DateOnly within its range even two months back: year 2, month 1 gives
        // November of year 1.
        if (currentMonthYear is not { year: > 1 and <= 9999, month: >= 1 and <= 12 })
        {
            Log.Error($"RankingList got an invalid month: {currentMonthYear}");
            state = State.ShowUnexpectedError;
            return;
        }
        // AddMonths carries over the turn of the year: for January 2024, one month back is 202312
        // and two are 202311.
        var month = new DateOnly((int)currentMonthYear.year, (int)currentMonthYear.month, 1).AddMonths(-monthsBack);
        execGetRankingTerm.SetRequestData(
            cFirstPageNo, cRankingTermGetCount, month.ToString("yyyyMM", CultureInfo.InvariantCulture));
        Start(execGetRankingTerm, waiting);
    }

    State ReadTerm(short n)
    {
        if (ExecGetMusicRankingTerm.AnswerOrNoneOf(n).OrEmpty().Items.Length == 0)
        {
            return state == State.GettingRankingTermPreviousMonth
                ? State.BeforeGettingRankingTermPreviousMonth2
                : State.ShowRankingNotFoundError;
        }
        rankingId = ExecGetMusicRankingTerm.AnswerOf(n).Items[0].RankingId;
        return State.BeforeGettingRanking;
    }

    State ReadRanking(short n)
    {
        tableData.AddRange(Entries.Of(n, (uint)ExecGetMusicRanking.AnswerOrNoneOf(n).OrEmpty().Items.Length, (_, index) =>
        {
            var song = ExecGetMusicRanking.AnswerOf(n).Items[index].Contents;
            var contents = new PluginParloContents(song.m_mainContentsId, song.m_requestNo, m_contentsName: song.m_contentsName);
            return new RankingItemData(ExecGetMusicRanking.AnswerOf(n).Items[index].Artist, contents, song.m_rankingOrder);
        }));
        return State.UpdateRankingList;
    }

    void ShowRanking()
    {
        UpdateContents();
        // On a new service the first song that is sung makes the ranking, so an empty one is asked for again.
        (isFirstRead, state) = (tableData.Count == 0, State.FinishProcess);
        if (isFirstRead)
            status.ShowEmpty(MaterialIconKind.CrownOutline, "ランキングはこれからです\n歌われた曲がここに並びます");
    }

    void ShowError(string message)
    {
        Log.Error($"[ERROR] RankingList.on{state}");
        DialogCommon.ShowError(message);
        // The retry can load again because a failed load leaves isFirstRead true and the next
        // frame's EndProcess brings the state back to Waiting.
        status.ShowFailed(OnPageChanged);
        state = State.FinishProcess;
    }

    void EndProcess()
    {
        Owner.CloseExecutors();
        LoadingSplash.Instance?.Disable();
        state = State.Waiting;
    }

    readonly record struct MonthYear(uint month, uint year);
}
