using TolvSmph.ServerApi;
using Scoring = Grisk.Skorva.Plugin;

namespace Vantle;

// During the song. The hidden orientation's board moves too, so that the window may be turned at any moment.
public sealed partial class Manager
{
    const double TOTAL_SCORE_UPDATE_INTERVAL = 10, TOTAL_SCORE_UPDATE_OFFSET_RATIO = 0.05;

    Queue<double> scoreUpdateTimingList = [], pitchRatingUpdateTimingList = [];
    double scoringStartTimeSec, scoringEndTimeSec;

    /// <summary>The final values are shown.</summary>
    public bool finishUpdate { get; private set; }

    bool IsAnimating => rankingBoard.IsBusy || rankingBoard_Vert.IsBusy
        || totalScore.totalScoreAnimator.IsPlaying() || currentRankBorad.myRankAnimator.IsPlaying();

    /// <summary>When to take a running value of a song for which the scoring engine names no times.</summary>
    public static IEnumerable<double> ComputeUpdateTimes(double startSec, double endSec)
    {
        var margin = (endSec - startSec) * TOTAL_SCORE_UPDATE_OFFSET_RATIO;
        for (var time = startSec + margin + TOTAL_SCORE_UPDATE_INTERVAL; time < endSec - margin;
            time += TOTAL_SCORE_UPDATE_INTERVAL)
            yield return time;
    }

    public void UpdateDrawing(double scoringTimeSec)
    {
        if (state != State.Running)
            return;

        if (!finishUpdate)
            UpdateIntermediate(scoringTimeSec);
        Draw();

        // A move that has just ended shows its standing in the frame in which it lands.
        if (!finishUpdate && rankingBoard.GetState() == RankingScroll.State.EndScrolling
            && rankingBoard_Vert.GetState() == RankingScroll.State.EndScrolling)
            ShowStanding();
    }

    /// <summary>
    /// Draws on once the song has ended. Answers whether a row is still on its way, as it is after a short outro.
    /// </summary>
    public bool DrawAfterSong()
    {
        UpdateDrawing(double.PositiveInfinity);
        return state == State.Running && !finishUpdate && IsAnimating;
    }

    static bool IsDue(Queue<double> times, double now) => times.TryPeek(out var next) && now > next;

    void PrepareSubModule()
    {
        if (debugParamteres is { forceScoreHistoryAcquisitionLimit: true, scoreHistoryAcquisitionNumLimits: var limit })
            rankingDataList = [.. rankingDataList.Take(int.CreateSaturating(limit ?? ApiCommon.CorvelVantleRankGetNum))];

        foreach (var counter in (LiveCounter[])[techniqueCounter, techniqueCounter_Vert, starCounter, starCounter_Vert])
            counter.Setup();
        rankingBoard.SetVibrationType(vibrationType);
        rankingBoard.Prepare(mode, rankingDataList, nationalAverageScore);
        rankingBoard_Vert.Prepare(mode, rankingDataList, nationalAverageScore);
        totalScore.Setup();
        accuracyScore.Reset();
        currentRankBorad.SetRankingEntryNum((int)ApiCommon.CorvelVantleRankGetNum);
        // Alone, the member counts their tries; among others, the entrants, and starts at the earlier best's place.
        var (entrants, startRank) = mode == Common.Mode.Personal
            ? (rankingDataList.Count + 1, rankingDataList.Count + 1)
            : (GetNumParticipants(), OwnBest > 0 ? GetFinalRank(0) : GetNumParticipants());
        currentRankBorad.SetDisplayTotalEntryNum(entrants, mode);
        currentRankBorad.SetTotalEntryNum(startRank);
        currentRankBorad.Setup();

        scoreUpdateTimingList =
            Times(Scoring.GetNumIntermediateScoreUpdateTimingsMs(), Scoring.GetIntermediateScoreUpdateTimingsMs);
        pitchRatingUpdateTimingList =
            Times(Scoring.GetNumIntermediatePitchRatingUpdateTimingsMs(), Scoring.GetIntermediatePitchRatingUpdateTimingsMs);
        (finishUpdate, state) = (false, State.Prepared);
        Draw();
    }

    Queue<double> Times(int count, Func<int, double> timeMs) => new(count > 0
        ? Enumerable.Range(0, count).Select(index => timeMs(index) / 1000)
        : ComputeUpdateTimes(scoringStartTimeSec, scoringEndTimeSec));

    void UpdateIntermediate(double now)
    {
        if (IsDue(pitchRatingUpdateTimingList, now))
        {
            accuracyScore.SetScore(Scoring.GetIntermediatePitchRating());
            pitchRatingUpdateTimingList.Dequeue();
        }
        if (IsDue(scoreUpdateTimingList, now) && Scoring.GetIntermediateScore() is > 0 and var score)
        {
            scoreUpdateTimingList.Dequeue();
            rankingBoard.UpdateScore((uint)score);
            rankingBoard_Vert.UpdateScore((uint)score);
        }

        if (scoreUpdateTimingList.Count == 0 && !IsAnimating)
            Finish();
    }

    void ShowStanding()
    {
        totalScore.UpdateScore(rankingBoard.list.userScore / 1000f);
        rankingBoard.UpdateRank();
        rankingBoard_Vert.UpdateRank();
        currentRankBorad.UpdateCurrentRank((int)rankingBoard.GetRank());
    }

    void Finish()
    {
        finishUpdate = true;
        ShowStanding();
        totalScore.EnableBlinkAnimation();
        accuracyScore.EnableBlinkAnimation();
        currentRankBorad.ShowFinishingImage();
    }

    void Draw()
    {
        techniqueCounter.Draw();
        techniqueCounter_Vert.Draw();
        starCounter.Draw();
        starCounter_Vert.Draw();
        currentRankBorad.Draw();
        rankingBoard.Draw();
        rankingBoard_Vert.Draw();
    }
}
