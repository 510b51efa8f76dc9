/*
 * Spawns a score result screen directly, without a song being sung, gives it a made-up record and
 * meters its animation until the second page is idle. Measure is no iterator: it does its work
 * when called and returns finished figures.
 */
using Cantoria.Engine;
using Cantoria.Testing;
using Grisk.Skorva;
using TolvSmph;

namespace Cantoria.Bench;

/// <summary>Both pages of a result revealing themselves, with every firework.</summary>
sealed class ResultScenario : IFrameScenario
{
    public string Name => "result";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        var record = new SkorvaStruct.ScoreResultData
        {
            totalScore = 98_765, stabilityScore = 9, vibratoScore = 9, vibratoType = 13,
        };
        ((Span<int>)record.radarChartEntry).Fill(98);
        ((Span<int>)record.chapterData.scores).Fill(100);
        var screen = ScoreResultLayout.Build();
        Stage.Spawn(screen);
        var results = screen.GetComponent<ShowResults>()!;
        results.SetScoreResult("朧月夜", "文部省唱歌", record, null);
        screen.GetComponent<Navigation>()!.StartAnim();

        // page2 must be set and busy at the first ask, since a meter without frames would make
        // Percentile index an empty array.
        using var meter = new FrameMeter(app).Run(() => !results.page2!.IsIdle());
        return
        [
            ("result_p99_ms", meter.P99Ms), ("result_cpu_p99_ms", meter.CpuP99Ms),
            ("result_ratio", meter.Ratio), ("result_wall_ratio", meter.WallRatio),
        ];
    }
}
