using Grisk.Skorva;

namespace TolvSmph;

/// <summary>Plays the result screen of its object with a perfect, recorded song.</summary>
public sealed class ResultSceneTest : Component
{
    protected override void OnStart()
    {
        var navigation = Owner.GetComponent<Navigation>()!;
        navigation.isRecording = navigation.IsSaveingRecordData = true;
        navigation.recordReplayEvent = () => Note("Replay called");
        navigation.recordRetryEvent = () => Note("Retry called");
        navigation.recordSaveEvent = _ => Note("Save called");
        navigation.finishCallback = () => Stage.LoadScene(nameof(ResultSceneTest));
        Owner.GetComponent<ShowResults>()!.SetScoreResult(TestScenes.LongTitle, TestScenes.LongArtist, Result(), "テスト");
        navigation.StartAnim();
    }

    static bool Note(string line)
    {
        Log.Info(line);
        return true;
    }

    static SkorvaStruct.ScoreResultData Result()
    {
        var today = Stage.Get<TimeProvider>().GetLocalNow();
        var data = new SkorvaStruct.ScoreResultData
        {
            dateYear = today.Year, dateMonth = today.Month, dateDay = today.Day,
            totalScore = 100_000, totalScore_NationalAverage = 90_000, nationalRank = 1, numScoring = 2,
            reportId = (int)Cantoria.Scoring.Advice.Flawless,
            stabilityScore = 5, dynamicScore = 5, rhythmScore = 5, longToneScore = 5, vibratoScore = 5,
            vibratoTotalLength = 30, longestLongToneLength = 10, timeAccuracyScore1k = 100,
            vibratoType = (int)VibratoScore.Type.BTwo,
        };
        Fill<int>(data.radarChartEntry, 100, 90, 80, 70, 60);
        Fill<uint>(data.scoreHistoryExists, 1, 1);
        Fill<int>(data.scoreHistoryScore, 88_888, 99_999);
        Fill<int>(data.chapterData.scores, [.. Enumerable.Range(0, 24).Select(chapter => 100 - chapter * 7 % 45)]);
        Fill<uint>(data.musicRange.songRange, 41, 83);
        Fill<uint>(data.musicRange.userRange, 41, 83);
        Fill<int>(data.techniqueCounts, 12, 34, 5, 6);
        data.chapterData.numMeloAreas = data.chapterData.numChorusAreas = 64;
        return data;
    }

    static void Fill<T>(Span<T> target, params ReadOnlySpan<T> values) => values.CopyTo(target);
}
