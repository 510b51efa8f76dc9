/*
 * Measures the start of the real app as a child process, by waiting for lines in its log.
 * CreateCommand first has Register save an account in a temporary data folder, then calls Measure
 * once for the cold start and again for the starts that count. All of them share that folder, so
 * the account and the profile of the first start are there for the later ones.
 */
using System.Diagnostics;
using Cantoria.Engine;
using Cantoria.Service;
using Cantoria.Testing;
using Microsoft.Extensions.Configuration;
using TolvSmph;

namespace Cantoria.Bench;

/// <summary>
/// Starts ./run for a registered member, with its own service, and reads from its log when home is there.
/// </summary>
sealed class StartBenchmark : IBenchmark
{
    /// <summary>
    /// Only a Linux machine with neither variable set, or both empty, counts as having no display;
    /// Measure then has the app draw offscreen.
    /// </summary>
    static bool HasDisplay => !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    public Command CreateCommand()
    {
        var runs = new Option<int>("--runs")
        {
            Description = "How many starts the median is taken of.", DefaultValueFactory = _ => 3,
        };
        var command = new Command("start", "Prints start_ms, from the start of the process to the home page at rest.") { runs };
        command.SetAction(given =>
        {
            using var data = new TempFolder();
            Register(data.Path);

            // A member has run the app before, which leaves a profile that speeds up later starts.
            Console.WriteLine($"cold_start_ms: {Measure(data.Path).HomeMs}");
            // At least one start is made, even for --runs 0, as the median needs one.
            var starts = Enumerable.Range(0, Math.Max(1, given.GetValue(runs))).Select(_ => Measure(data.Path)).ToList();
            // Three starts give the second fastest, four the third. The splash time printed comes
            // from this same start and is no median of its own.
            var median = starts.OrderBy(start => start.HomeMs).ElementAt(starts.Count / 2);
            Console.WriteLine($"splash_shown_ms: {median.SplashMs}");
            Console.WriteLine($"start_ms: {median.HomeMs}");
        });
        return command;
    }

    static void Register(string dataFolder)
    {
        var paths = AppPaths.CreateIn(dataFolder);
        // The test service runs on the options of this data folder, so that the app's own service
        // finds the member there later.
        var own = ServiceOptions.For(paths.Data, paths.Assets, [], new ConfigurationBuilder().Build());
        using var service = new TestService(configure: _ => own);
        using var stage = new Stage().Provide(paths).Provide(new ServiceLocation(service.Address, IsLocal: true));
        service.Register().SaveAccount("たろう");
    }

    static (long SplashMs, long HomeMs) Measure(string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var app = new ChildProcess(
            Path.Combine(AppPaths.BundledAssets, "..", "run"), ["--data-dir", dataFolder, "--set", "Log:Level=Information"],
            HasDisplay ? [] : [("SDL_VIDEO_DRIVER", "offscreen")]);
        // The waits run from left to right and must follow the order of the log, since each time
        // is read only once its line is found.
        var times = (TimeOf("The logo is up."), TimeOf("Showing Browsing."));
        var cache = Path.Combine(dataFolder, "cache");
        // Disposing of the app too early could leave the next start without the profile. Both
        // times are already taken, so this wait does not count.
        app.Await(() => Directory.GetFiles(cache, "*.profile").FirstOrDefault(), () => "the start's profile");
        return times;

        long TimeOf(string logged)
        {
            app.Await(() => app.Lines.FirstOrDefault(line => line.Contains(logged)), () => $"\"{logged}\" in the log", pollMs: 5);
            return watch.ElapsedMilliseconds;
        }
    }
}
