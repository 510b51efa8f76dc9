using TolvSmph.ServerApi;

namespace Vantle;

// After the song: what the result screen asks. The member stands in the month's ranking once, by the better of this song
// and their earlier best, as the service will rank them once the score is in.
public sealed partial class Manager
{
    (uint Entrants, uint Rank)? standingFromService;

    /// <summary>Whether the answer to <see cref="RequestFinalRank"/> is still to come.</summary>
    public bool IsRequestingFinalRank => execGetScoreRanking.CurrentState != ApiExecutor.ExecutorState.NotStart;

    ExecGetScoreRankingForClassic execGetScoreRanking => field ??= Owner.AddExecutor<ExecGetScoreRankingForClassic>(report =>
    {
        standingFromService = report.IsSuccess && ExecGetScoreRankingForClassic.AnswerOf(report.RequestNumber) is var answer
            && answer.m_rank > 0 ? (answer.m_totalCount, answer.m_rank) : null;
        execGetScoreRanking.CloseExecutor();
    });

    /// <summary>The member's earlier best of the month on the song; 0 for none.</summary>
    uint OwnBest => mode == Common.Mode.Personal
        ? rankingDataList.FirstOrDefault()?.score ?? 0
        : rankingDataList.Find(row => row.isMyBest)?.score ?? 0;

    /// <summary>The other entrants, the best first. Alone on a song, the member has none.</summary>
    IEnumerable<Common.RankingData> Rivals =>
        mode == Common.Mode.Personal ? [] : rankingDataList.Where(row => !row.isMyBest);

    /// <summary>Whether the fetched rows leave out some entrants, among whom the member may stand.</summary>
    bool IsRankingCut => mode == Common.Mode.National && rankingTotalCount > rankingDataList.Count;

    /// <summary>The score by which the member stands after a song of this score.</summary>
    public uint GetStandingScore(uint score) => Math.Max(score, OwnBest);

    /// <summary>The other entrants' rows; the member's own entry has a place of its own on the result.</summary>
    public bool GetRankingData(int index, Common.RankingData data)
    {
        if (Rivals.ElementAtOrDefault(index) is not { } row)
            return false;

        (data.rank, data.score, data.isMyBest) = (row.rank, row.score, row.isMyBest);
        (data.nickname, data.prefecture, data.date) = (row.nickname, row.prefecture, row.date);
        return true;
    }

    /// <summary>Asks the service where the member stands, when the fetched rows cannot tell. Ask once the score is in.</summary>
    public void RequestFinalRank(uint score)
    {
        standingFromService = null;
        if (!IsRankingCut)
            return;

        execGetScoreRanking.SetRequestData(requestNumber, score);
        execGetScoreRanking.StartOrFail();
    }

    /// <summary>
    /// One more than the entrants with a better best. A tie puts the member beside the rival, as the running score puts
    /// them above its row. A standing that neither the rows nor the service could place is last.
    /// </summary>
    public int GetFinalRank(uint score)
    {
        if (standingFromService is (_, var known))
            return (int)known;

        var standing = GetStandingScore(score);
        var rank = 1 + Rivals.Count(row => row.score > standing);
        return IsRankingCut && Rivals.All(row => row.score >= standing) ? GetNumParticipants() : rank;
    }

    /// <summary>The entrants once the member's score is in, the member counted once.</summary>
    public int GetNumParticipants()
    {
        if (standingFromService is (var entrants, var rank))
            return (int)Math.Max(entrants, rank);

        var hasEntered = mode == Common.Mode.Personal ? rankingDataList.Count > 0 : OwnBest > 0;
        return (int)rankingTotalCount + (hasEntered && rankingTotalCount > 0 ? 0 : 1);
    }

    public int GetNumDisplayParticipants() => GetNumParticipants();

    public int[] GetStarCounts() => starCounter.GetCounts();
}
