using Cantoria.Testing;
using static TolvSmph.KaraokeManager;

namespace Cantoria.Bench;

/// <summary>A whole scored song over its video, in real time.</summary>
sealed class SongScenario : IFrameScenario
{
    public string Name => "song";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        app.OpenSong(KaraokeMode.Scoring, Singer.Skilled, title: "朧月夜").WaitForSession(State.Playing);
        var (session, player) = (app.Session, app.Session.videoController.player);
        using var meter = new FrameMeter(app).Run(() => player.status == Grisk.Cinvo.Player.Status.Playing);

        // A stream that runs dry ends a scored song, so there is at most one of those.
        yield return ("frame_p99_ms", meter.P99Ms);
        yield return ("frame_cpu_p99_ms", meter.CpuP99Ms);
        yield return ("song_ratio", meter.Ratio);
        yield return ("song_wall_ratio", meter.WallRatio);
        yield return ("frame_bytes", meter.MedianBytes);
        yield return ("underruns", meter.LateSoundBlocks + (session.errorType == ErrorType.NoError ? 0 : 1));
    }
}
