using Vantle.ScoreResult;

namespace TolvSmph;

/// <summary>Plays the contest's result screen of its object, by turns for a winner and for a tenth place.</summary>
public sealed class JoloVantleTest : Component
{
    bool isWinner;

    VantleScoreResultManager Manager => Owner.GetComponent<VantleScoreResultManager>()!;

    public void Prepare()
    {
        isWinner = !isWinner;
        Manager.SetScoreResult(TestScenes.LongTitle, TestScenes.LongArtist, new()
        {
            dateYear = 2019, dateMonth = 12, dateDay = 1, totalScore = 98_123, totalScore_NationalAverage = 80_456,
        });
        Manager.SetRankingInfo(
            new("どないやねん", "東京都", 98.123f), rank: isWinner ? 1 : 10, totalEntry: 13,
            [new("いちばんさん", "京都府", 97.654f), new("にばんさん", "大分県", 86.543f), new("さんばんさん", "和歌山県", 75.432f)]);
        Manager.SetPitchAccuracyInfo(92, [101, 15, 10, 1]);
        Manager.ApplyValues();
        Manager.PrepareAnimation();
    }

    public void Play()
    {
        Prepare();
        Manager.StartAnimation();
    }

    public void Skip() => Manager.SkipAnimation(playbackSe: true);

    public void Stop() => Manager.Stop();
}
