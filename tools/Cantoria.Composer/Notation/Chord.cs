using System.Text.RegularExpressions;

namespace Cantoria.Composer;

/// <summary>A chord from its start tick on: pitch classes of its root and bass, and intervals above the root.</summary>
sealed partial record Chord(int Start, int Root, int Bass, int[] Intervals)
{
    public static Chord Parse(string symbol, int start)
    {
        var parts = Symbol().Match(symbol).Groups;
        int[] intervals = (parts["kind"].Success ? parts["kind"].Value : null) switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            _ => throw new ScoreException($"[{symbol}] is no chord"),
        };
        var root = ClassOf(parts["root"].Value);
        return new(start, root, parts["bass"].Success ? ClassOf(parts["bass"].Value) : root, intervals);
    }

    public Chord Moved(int ticks, int semitones = 0) => new(Start + ticks, Root + semitones, Bass + semitones, Intervals);

    /// <summary>The chord's notes within one octave. Keeping that octave fixed leads the voices by small steps.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(interval => Pitches.Above(lowest, Root + interval)).Order()];

    static int ClassOf(string name) => Pitches.ClassOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<kind>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
