/*
 * Puts a result screen into a running app without singing first. Record builds a filled-in result
 * that tests may alter, and Show replaces the screen before it, hands over the record and starts
 * the animation. The page and navigation properties look into the current screen, so they work
 * only after Show, and they point to new objects after each further call. Disposing the bench
 * disposes its app.
 */
using Grisk.Skorva;

namespace Cantoria.App.Tests.Results;

/// <summary>A result screen in the running app, without a song before it.</summary>
sealed class ResultBench : IDisposable
{
    SceneObject? screen;

    public Journey App { get; } = Journey.AsNewMember("たろう");

    public Navigation Navigation => screen!.GetComponent<Navigation>()!;

    public ScorePage1 Page1 => screen!.GetComponent<ShowResults>()!.page1!;

    public ScorePage2 Page2 => screen!.GetComponent<ShowResults>()!.page2!;

    public bool IsFinished { get; private set; }

    public static SkorvaStruct.ScoreResultData Record(int total = 91_234)
    {
        var record = new SkorvaStruct.ScoreResultData
        {
            dateYear = 2026, dateMonth = 3, dateDay = 5, lastPerformKey = 2, totalScore = total,
            totalScore_NationalAverage = 82_500,
            reportId = 10, stabilityScore = 8, dynamicScore = 6, rhythmScore = 3, longToneScore = 10, vibratoScore = 7,
            vibratoTotalLength = 129, vibratoType = 13,
        };
        ((int[])[95, 70, 60, 92, 80]).CopyTo(record.radarChartEntry);
        ((int[])[12, 9, 3, 1]).CopyTo(record.techniqueCounts);
        ((uint[])[55, 72]).CopyTo(record.musicRange.songRange);
        ((uint[])[53, 71]).CopyTo(record.musicRange.userRange);
        (record.scoreHistoryExists[0], record.scoreHistoryScore[0]) = (1, 87_500);
        // A reference is taken because a plain local would be a copy, and the values written to it
        // would never reach the record.
        ref var chapters = ref record.chapterData;
        // The scores fall in steps of seven and wrap round, staying above 55: chapter 6 gets 100 -
        // 42 = 58, chapter 7 gets 100 - 49 % 45 = 96. Chapter 11 holds -1, for which the graph
        // draws no mark.
        for (var i = 0; i < 24; i++)
            chapters.scores[i] = i == 11 ? -1 : 100 - i * 7 % 45;
        (chapters.numMeloAreas, chapters.meloRelativeEndTimes[0]) = (2, 0.45f);
        (chapters.meloRelativeStartTimes[1], chapters.meloRelativeEndTimes[1]) = (0.5f, 1);
        (chapters.numChorusAreas, chapters.chorusRelativeStartTimes[0], chapters.chorusRelativeEndTimes[0]) = (1, 0.7f, 0.9f);
        return record;
    }

    public Journey Show(SkorvaStruct.ScoreResultData record, Action<Navigation>? configure = null, string? userName = null)
    {
        var overlays = App.Find<ShareSheet>().Owner.Parent!;
        screen?.Destroy();
        // Inserted at the overlays' own index, the screen lies directly beneath them, so the share
        // sheet still opens on top of it.
        overlays.Parent!.Insert(overlays.SiblingIndex, screen = ScoreResultLayout.Build());
        IsFinished = false;
        Navigation.finishCallback = () => IsFinished = true;
        // The options are set before the values and the start, since both may depend on them.
        configure?.Invoke(Navigation);
        screen.GetComponent<ShowResults>()!.SetScoreResult("さくらさくら", "日本古謡", record, userName);
        Navigation.StartAnim();
        return App.Step();
    }

    public void Dispose() => App.Dispose();
}
