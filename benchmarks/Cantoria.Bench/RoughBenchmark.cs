/*
 * Plays random rounds through RoughHandling, lap after lap, until the simulated time is used up.
 * Each lap plays one round per errand and then prints what the process holds, so that a leak shows
 * as numbers that grow from lap to lap. Faults are printed on standard error as they appear and
 * decide the exit code.
 */
using System.Diagnostics;
using Cantoria.Testing;
using static Cantoria.Testing.RoughHandling;

namespace Cantoria.Bench;

/// <summary>A long stretch of rough use, and what the process holds on the home page after each lap of errands.</summary>
sealed class RoughBenchmark : IBenchmark
{
    const int RoundSeconds = 30;

    public Command CreateCommand()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "Of simulated time.", DefaultValueFactory = _ => 30 };
        var errands = new Option<Errand[]>("--errands")
        {
            Description = "Where the rounds begin.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => Enum.GetValues<Errand>(),
        };
        var command = new Command("rough", "Works the app at random while its service misbehaves.") { seed, minutes, errands };
        command.SetAction(given =>
            Run(given.GetValue(seed), TimeSpan.FromMinutes(given.GetValue(minutes)), given.GetRequiredValue(errands)));
        return command;
    }

    static int Run(int seed, TimeSpan length, Errand[] errands)
    {
        using var use = new RoughHandling(seed);
        var (told, lap) = (0, 0);
        // The time is checked between laps only, so a started lap is finished and the run may last
        // somewhat longer than asked.
        while (use.Elapsed < length)
        {
            foreach (var errand in errands)
            {
                use.PlayRound(errand, RoundSeconds);
                // The number told so far is also the number of faults to skip. Skip takes its
                // value before the loop raises it, so each fault is printed once.
                foreach (var fault in use.Faults.Skip(told))
                    Console.Error.WriteLine($"FAULT {++told}. {fault}\n");
            }
            Console.WriteLine(
                $"lap {++lap}: minutes {use.Elapsed.TotalMinutes:0.0} scene_objects {use.SceneObjects} {Holdings()}");
        }
        Console.WriteLine($"visited {string.Join(' ', use.Visited)}");
        Console.WriteLine($"actions {use.Actions}\ntroubles {use.Troubles}\nfaults {told}");
        return told == 0 ? 0 : 1;
    }

    static string Holdings()
    {
        // The forced collection leaves what is still referenced; otherwise garbage would blur the
        // comparison of laps. Shifting by 20 bits gives whole mebibytes.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        return $"heap_mb {heap >> 20} memory_mb {self.WorkingSet64 >> 20} threads {self.Threads.Count} "
            + $"handles {self.HandleCount} children {CountChildren()}";
    }

    static int CountChildren()
    {
        var start = new ProcessStartInfo("pgrep", ["-P", $"{Environment.ProcessId}"]) { RedirectStandardOutput = true };
        using var search = Process.Start(start)!;
        // pgrep prints one process number per line and leaves itself out, so the line ends are the
        // children: none gives 0.
        return search.StandardOutput.ReadToEnd().Count('\n');
    }
}
