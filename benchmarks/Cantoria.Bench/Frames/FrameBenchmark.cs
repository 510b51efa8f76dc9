using Cantoria.Engine;
using Cantoria.Testing;

namespace Cantoria.Bench;

/// <summary>
/// Measures whole frames of the whole app, at 1280×720 with the raster renderer. Each ratio divides a scenario's 99th
/// percentile of the main thread's own time by that of the bare frames drawn between its own, so that the machine's
/// other work weighs on both alike and its preemptions on neither.
/// </summary>
sealed class FrameBenchmark : IBenchmark
{
    public Command CreateCommand()
    {
        // Memory comes first, before other scenarios have left theirs in the process.
        var scenarios = typeof(IFrameScenario).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IFrameScenario)))
            .Select(type => (IFrameScenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario is not MemoryScenario).ThenBy(scenario => scenario.Name).ToArray();
        var only = new Option<string>("--only") { Description = "Runs one scenario." };
        only.AcceptOnlyFromAmong([.. scenarios.Select(scenario => scenario.Name)]);
        var profile = new Option<bool>("--profile") { Description = "Tells on standard error where the frames' time goes." };
        var command = new Command("frame", "Prints what a frame costs in time and memory.") { only, profile };
        command.SetAction(result => Run(
            scenarios.Where(scenario => scenario.Name == (result.GetValue(only) ?? scenario.Name)), result.GetValue(profile)));
        return command;
    }

    static void Run(IEnumerable<IFrameScenario> scenarios, bool isProfiled)
    {
        using var scratch = new TempFolder();
        var songs = Path.Combine(AppPaths.BundledAssets, "songs");
        foreach (var scenario in scenarios)
        {
            using var service = new TestService(
                configure: options => options with { SongFolders = [songs], StreamCacheFolder = scratch["cache"] });
            using var app = Journey.AsMemberOf(service);
            FrameMeter.Profiled = isProfiled ? scenario.Name : null;
            foreach (var (figure, value) in scenario.Measure(app))
                Console.WriteLine($"{figure}: {value:0.##}");
        }
        if (FrameMeter.AllFloorMs.Count == 0)
            return;
        Console.WriteLine($"floor_p99_ms: {FrameMeter.Percentile(FrameMeter.AllFloorMs, 0.99):0.##}");
        Console.WriteLine($"floor_cpu_p99_ms: {FrameMeter.Percentile(FrameMeter.AllFloorCpuMs, 0.99):0.##}");
    }
}
