/*
 * Offers the room command, which makes a clean call, a lossy call and then the relay's load runs,
 * strictly in sequence so that they do not disturb each other. VoiceCall and RelayLoad do the
 * measuring; this class chooses the runs and prints their results.
 */
namespace Cantoria.Bench;

/// <summary>Voice delay on a clean and on a bad link, and how many rooms one relay holds. In real time, on loopback.</summary>
sealed class RoomBenchmark : IBenchmark
{
    public Command CreateCommand()
    {
        var seconds = new Option<int>("--seconds") { Description = "The length of each run.", DefaultValueFactory = _ => 20 };
        var rooms = new Option<int[]>("--rooms")
        {
            Description = "The numbers of rooms to try; the highest that holds is reported.",
            DefaultValueFactory = _ => [150, 100, 50],
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("room", "Measures a room's voice delay and the relay's capacity.") { seconds, rooms };
        command.SetAction(given => Run(TimeSpan.FromSeconds(given.GetValue(seconds)), given.GetValue(rooms)!));
        return command;
    }

    static void Run(TimeSpan length, int[] roomCounts)
    {
        Console.WriteLine($"voice_delay_ms {VoiceCall.Measure(length, isLossy: false).DelayMs:0}");
        var lossy = VoiceCall.Measure(length, isLossy: true);
        Console.WriteLine($"lossy_delay_ms {lossy.DelayMs:0}");
        Console.WriteLine($"lossy_gaps {lossy.Gaps}");
        // Tries the largest number first and stops at the first that holds: if 150 fails and 100
        // holds, 50 is not run. When none holds, 0 is printed.
        Console.WriteLine($"relay_rooms {roomCounts.OrderDescending().FirstOrDefault(Holds)}");

        bool Holds(int count)
        {
            double dropped = RelayLoad.DroppedShare(count, length);
            // Goes to standard error, so that standard output has the results alone.
            Console.Error.WriteLine($"{count} rooms: {dropped:P3} dropped");
            return dropped < 0.001;
        }
    }
}
