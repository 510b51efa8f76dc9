using Cantoria.Engine;
using Cantoria.Testing;
using static TolvSmph.KaraokeManager;

namespace Cantoria.Bench;

/// <summary>The process's working set, service included, at the end of the second and of the tenth song of an evening.</summary>
sealed class MemoryScenario : IFrameScenario
{
    public string Name => "memory";

    public IEnumerable<(string, double)> Measure(Journey app)
    {
        using var meter = new FrameMeter(app);
        for (var song = 1; song <= 10; song++)
        {
            // Faster than real time, and so drawn only now and then.
            app.OpenSong(KaraokeMode.Scoring, Singer.InTune, title: song % 2 == 0 ? "朧月夜" : "春が来た").WaitForSession(State.Playing);
            var player = app.Session.videoController.player;
            while (player.status == Grisk.Cinvo.Player.Status.Playing)
            {
                app.Step(Stage.FramesPerSecond / 2);
                meter.Draw();
            }

            if (song is 2 or 10)
                yield return (song == 2 ? "memory_after_two_mb" : "memory_mb", Environment.WorkingSet >> 20);
            app.WaitForSession(State.ScoreResult).Run(2);
            meter.Draw();
            app.Session.FinishScoreResult();
            app.WaitForSession(State.Stop).Session.Shutdown();
        }
    }
}
