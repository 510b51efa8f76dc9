/*
 * Gathers the rows to beat through a chain of service calls, each started from UpdateState and
 * answered in a callback that returns the next state. The server's month comes first, then the
 * month's ranking. If that holds no rival, the member's own history is read page by page instead.
 * Both routes meet in RankRows, which sorts and ranks the rows before the national average is
 * asked for. A failed call ends the chain in ErrorOccurred.
 */
using TolvSmph.ServerApi;
using static Grisk.Skorva.SkorvaConstant;

namespace Vantle;

// Before the song: the month, the ranking or else the member's own scores, and the national average.
public sealed partial class Manager
{
    const uint PERSONAL_HISTORY_MAX_NUM_ITEMS_PER_PAGE = 128;

    List<Common.RankingData> rankingDataList = [];
    string requestNumber = "";
    ulong serverMonth;
    /// <summary>
    /// The page number starts at 1 in Prepare and rises with each history answer.
    /// </summary>
    uint personalHistoryPageNumber, rankingTotalCount, nationalAverageScore;

    ExecGetServerTime execGetServerTime => field ??= Executor<ExecGetServerTime>(CallbackGetServerTime);

    ExecGetScoreMonthlyRankingForClassic execGetScoreMonthlyRanking =>
        field ??= Executor<ExecGetScoreMonthlyRankingForClassic>(CallbackGetScoreMonthlyRankingForClassic);

    ExecGetScoringForClassic execGetScoring => field ??= Executor<ExecGetScoringForClassic>(CallbackGetScoringForClassic);

    ExecGetScoringDetailForClassic execGetScoringDetail =>
        field ??= Executor<ExecGetScoringDetailForClassic>(CallbackGetScoringDetailForClassic);

    /// <param name="read">Reads a successful answer, and says which state follows.</param>
    T Executor<T>(Func<short, State> read) where T : ApiExecutor, new() => Owner.AddExecutor<T>(report =>
    {
        // Only the state is set here; the next request goes out when UpdateState sees it.
        state = report.IsSuccess ? read(report.RequestNumber) : State.ErrorOccurred;
        Owner.CloseExecutors();
    });

    /// <summary>
    /// A failed start goes straight to ErrorOccurred, which UpdateState does not leave; Stop and
    /// then Prepare begin anew.
    /// </summary>
    void Request(ApiExecutor executor, State waiting) => state = executor.StartApi() ? waiting : State.ErrorOccurred;

    State CallbackGetServerTime(short request)
    {
        serverMonth = ContestHistory.MonthOf(ExecGetServerTime.AnswerOf(request).Time);
        return State.RequestGetNumParticipantsAndRankingData;
    }

    State CallbackGetScoreMonthlyRankingForClassic(short request)
    {
        var count = (uint)ExecGetScoreMonthlyRankingForClassic.AnswerOf(request).Ranks.Length;
        var entries = Entries.Of(request, count, (n, index) => ExecGetScoreMonthlyRankingForClassic.AnswerOf(n).Ranks[index]).ToArray();
        rankingTotalCount = ExecGetScoreMonthlyRankingForClassic.AnswerOf(request).Head.m_dataCount;
        // An empty ranking, or one whose single entry is the member's own, leaves nobody to
        // compete with, so the mode turns Personal.
        mode = debugParamteres.forcePersonalMode || entries is [] or [{ m_ownFlag: 1 }]
            ? Common.Mode.Personal : Common.Mode.National;
        // Returns before any row is added, so that the history pages fill an empty list.
        if (mode == Common.Mode.Personal)
            return State.RequestGetPersonalHistory;

        rankingDataList.AddRange(entries.Select(entry => new Common.RankingData
        {
            score = entry.m_score,
            nickname = entry.m_nickname,
            prefecture = DivCode.GetPrefName(entry.m_prefecture),
            isMyBest = entry.m_ownFlag == 1,
        }));
        return RankRows();
    }

    State CallbackGetScoringForClassic(short request)
    {
        var (entries, goesOn) = ContestHistory.Read(request, requestNumber, serverMonth);
        rankingDataList.AddRange(entries.Select(entry => new Common.RankingData
        {
            score = entry.Score,
            nickname = SystemData.SystemSaveData.NickName,
            prefecture = DivCode.GetPrefName(SystemData.SystemSaveData.DivCode),
            date = ResultText.Date(entry.Date.m_year, entry.Date.m_month, entry.Date.m_day),
        }));
        personalHistoryPageNumber++;
        // While pages go on, the same request state returns with the raised page number; ranking
        // waits until all rows are in.
        return goesOn ? State.RequestGetPersonalHistory : RankRows();
    }

    State CallbackGetScoringDetailForClassic(short request)
    {
        // An empty answer leaves the average at the 0 that Prepare set.
        if ((uint)ExecGetScoringDetailForClassic.AnswerOf(request).Length > 0)
            nationalAverageScore = ExecGetScoringDetailForClassic.AnswerOf(request)[0].Contents.m_average;
        if (nationalAverageScore > PERFECT_SCORE)
        {
            Log.Info("GetScoringDetailForClassic API returns unexpected average value.");
            nationalAverageScore = 0;
        }
        return State.PrepareSubModule;
    }

    /// <summary>Entrants with equal bests share a rank, as the service ranks them; the member's own tries are counted.</summary>
    State RankRows()
    {
        // The ranks below rest on this descending order.
        rankingDataList = [.. rankingDataList.OrderByDescending(row => row.score)];
        var isPersonal = mode == Common.Mode.Personal;
        foreach (var (index, row) in rankingDataList.Index())
        {
            // FindIndex stops at the first row of an equal score: 90, 90, 80 rank 1, 1, 3 among
            // entrants, but 1, 2, 3 as the member's own tries.
            row.rank = 1 + (uint)(isPersonal ? index : rankingDataList.FindIndex(ahead => ahead.score == row.score));
            row.isMyBest = isPersonal ? index == 0 : row.isMyBest;
        }
        return State.RequestGetNationalAverageScore;
    }
}
