using TolvSmph.ServerApi;

namespace Vantle;

// After the song: what the result screen asks.
public sealed partial class Manager
{
    uint? rankBelowRows;

    /// <summary>Whether the answer to <see cref="RequestFinalRank"/> is still to come.</summary>
    public bool IsRequestingFinalRank => execGetScoreRanking.CurrentState != ApiExecutor.ExecutorState.NotStart;

    ExecGetScoreRankingForClassic execGetScoreRanking => field ??= Owner.AddExecutor<ExecGetScoreRankingForClassic>(report =>
    {
        rankBelowRows = report.IsSuccess ? ExecGetScoreRankingForClassic.AnswerOf(report.RequestNumber).m_rank : null;
        execGetScoreRanking.CloseExecutor();
    });

    /// <summary>Only the best of the personal rows is a rival.</summary>
    public bool GetRankingData(int index, Common.RankingData data)
    {
        if ((uint)index >= rankingDataList.Count || (mode == Common.Mode.Personal && index > 0))
            return false;

        var row = rankingDataList[index];
        (data.rank, data.score, data.isMyBest) = (row.rank, row.score, row.isMyBest);
        (data.nickname, data.prefecture, data.date) = (row.nickname, row.prefecture, row.date);
        return true;
    }

    /// <summary>Asks the service for the rank of a score that the fetched rows cannot place.</summary>
    public void RequestFinalRank(uint score)
    {
        if (!IsBelowRows(score))
            return;

        execGetScoreRanking.SetRequestData(requestNumber, score);
        execGetScoreRanking.StartOrFail();
    }

    /// <summary>A tie goes to the earlier entrant. A score that neither the rows nor the service could place is last.</summary>
    public int GetFinalRank(uint score)
    {
        if (mode == Common.Mode.Personal)
            return rankingDataList is [var best, ..] && score < best.score ? 2 : 1;

        var rank = 1 + rankingDataList.TakeWhile(row => row.score >= score).Count();
        if (!IsBelowRows(score))
            return rank;
        return rankBelowRows is > 0 and var known ? Math.Clamp((int)known, rank, GetNumParticipants()) : GetNumParticipants();
    }

    public int GetNumParticipants() => 1 + (mode == Common.Mode.National ? (int)rankingTotalCount : rankingDataList.Count);

    public int GetNumDisplayParticipants() =>
        mode == Common.Mode.National ? GetNumParticipants() : Math.Min(GetNumParticipants(), 2);

    public int[] GetStarCounts() => starCounter.GetCounts();

    bool IsBelowRows(uint score) =>
        mode == Common.Mode.National && rankingTotalCount > rankingDataList.Count
            && rankingDataList.TrueForAll(row => row.score >= score);
}
