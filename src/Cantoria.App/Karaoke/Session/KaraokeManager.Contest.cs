/*
 * Builds the contest result screen, fills it with the song, the score, the final rank and the top
 * three entrants, and starts its animation once all values are applied. FinishScoreResult is
 * called back at the end.
 */
using Vantle.ScoreResult;

namespace TolvSmph;

// The result of a contest song, which takes the place of the ordinary one.
public sealed partial class KaraokeManager
{
    void SetupVantleScoreResult()
    {
        // A negative total is raised to 0 first, as the cast to uint could turn it into a huge
        // score.
        var (saved, total) = (SystemData.SystemSaveData, (uint)Math.Max(0, scoreResultData.totalScore));
        scoreResultBase.Add(createdScoreResultCanvas = VantleScoreResultLayout.Build());
        var result = createdScoreResultCanvas.GetComponent<VantleScoreResultManager>()!;
        result.finishCallback = FinishScoreResult;
        result.SetScoreResult(song.SongName, song.ArtistName, scoreResultData);
        result.SetRankingInfo(
            new(saved.NickName, DivCode.GetPrefName(saved.DivCode), vantleManager.GetStandingScore(total) / 1000f),
            vantleManager.GetFinalRank(total),
            vantleManager.GetNumDisplayParticipants(),
            [Entrant(0), Entrant(1), Entrant(2)]);
        result.SetPitchAccuracyInfo(
            ShowResults.GetChapterScoreAverage(scoreResultData.chapterData.scores), [.. vantleManager.GetStarCounts().Reverse()]);
        result.ApplyValues();
        result.StartAnimation();
    }

    VantleScoreResultManager.UserInfo Entrant(int index)
    {
        var row = new Vantle.Common.RankingData();
        // Scores are held in thousandths: 98765 is shown as 98.765. A place without an entrant
        // gets null names and -1.
        return vantleManager.GetRankingData(index, row)
            ? new(row.nickname, row.prefecture, row.score / 1000f) : new(null, null, -1);
    }
}
