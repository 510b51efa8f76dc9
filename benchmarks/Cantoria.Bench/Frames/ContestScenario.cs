/*
 * Enters 300 rival scores for one song, opens that song in Vantle mode and lets a FrameMeter run
 * frames until the video player stops playing. The scores go in before the song opens. No figure
 * is yielded unless the contest has finished updating by the end.
 */
using Cantoria.Testing;
using static TolvSmph.KaraokeManager;

namespace Cantoria.Bench;

/// <summary>A whole contest song over its video, against a full board, in real time.</summary>
sealed class ContestScenario : IFrameScenario
{
    const string Title = "朧月夜";
    const int Rivals = 300;

    public string Name => "contest";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        // Scores fall faster further down the board: place 0 gets 100,000, place 10 gets 99,950
        // and place 299 gets 55,300, so the cast stays in range.
        app.Service.EnterRivals(Title, Enumerable.Range(0, Rivals).Select(place => (uint)(100_000 - place * place / 2)));
        app.OpenSong(KaraokeMode.Vantle, Singer.Skilled, title: Title).WaitForSession(State.Playing);
        var player = app.Session.videoController.player;
        using var meter = new FrameMeter(app).Run(() => player.status == Grisk.Cinvo.Player.Status.Playing);
        if (!app.Contest.finishUpdate)
            throw new InvalidOperationException("The song ended before its board did.");

        yield return ("contest_p99_ms", meter.P99Ms);
        yield return ("contest_cpu_p99_ms", meter.CpuP99Ms);
        yield return ("contest_ratio", meter.Ratio);
        yield return ("contest_wall_ratio", meter.WallRatio);
        yield return ("contest_bytes", meter.MedianBytes);
    }
}
