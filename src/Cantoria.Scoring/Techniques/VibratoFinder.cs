/*
 * Turns a note's pitch line into its crests and troughs, then looks for the longest stretch in
 * which neighbouring turns are a plausible distance apart. Find drives the work: FindTurns fills a
 * buffer on the stack, IsSwing judges each pair of neighbours, and Describe measures the winning
 * stretch. Positions are frames within the given span throughout, and become milliseconds only in
 * Describe.
 */
namespace Cantoria.Scoring;

/// <summary>Finds the longest run of regular swings, at 3.5 to 10 a second, in a note's pitch line.</summary>
static class VibratoFinder
{
    const int ShortestSwing = 5, LongestSwing = 14, FewestSwings = 4, MostTurns = 256;
    const float WidestSwingCents = 450;

    public static Vibrato? Find(ReadOnlySpan<float> cents, ScoringParameters parameters)
    {
        Span<int> turns = stackalloc int[MostTurns];
        turns = turns[..FindTurns(cents, (float)parameters.VibratoSwingCents, turns)];

        // A run counts turns, not swings. When a swing fails, its later turn opens the next run,
        // and of two equally long runs the earlier is kept.
        var (best, from) = (0..0, 0);
        for (var i = 1; i < turns.Length; i++)
        {
            if (!IsSwing(cents, turns[i - 1], turns[i]))
                from = i;
            else if (i + 1 - from > turns[best].Length)
                best = from..(i + 1);
        }
        // Five turns enclose four swings, hence the strict comparison. Describe needs at least
        // that many, so that each third of the run holds a swing.
        return turns[best].Length > FewestSwings ? Describe(cents, turns[best]) : null;
    }

    /// <summary>The crests and troughs that the line then leaves by at least a swing.</summary>
    static int FindTurns(ReadOnlySpan<float> cents, float swing, Span<int> turns)
    {
        var (count, direction, lowest, highest) = (0, 0, -1, -1);
        for (var i = 0; i < cents.Length && count < turns.Length; i++)
        {
            if (!Contour.IsVoiced(cents[i]))
                continue;
            lowest = lowest < 0 || cents[i] < cents[lowest] ? i : lowest;
            highest = highest < 0 || cents[i] > cents[highest] ? i : highest;
            // A direction of 0 lets the first turn be either kind; after that crests and troughs
            // must alternate. The opposite extreme restarts at this frame, or an older one would
            // be taken for the next turn.
            if (direction <= 0 && cents[i] - cents[lowest] >= swing)
                (turns[count++], direction, highest) = (lowest, 1, i);
            else if (direction >= 0 && cents[highest] - cents[i] >= swing)
                (turns[count++], direction, lowest) = (highest, -1, i);
        }
        return count;
    }

    static bool IsSwing(ReadOnlySpan<float> cents, int from, int to)
    {
        // A voice glides from turn to turn; a line that zigzags or breaks on the way is noise.
        var travelled = 0f;
        for (var i = from; i < to; i++)
            travelled += Math.Abs(cents[i + 1] - cents[i]);
        var width = Math.Abs(cents[to] - cents[from]);
        // A swing 100 cents wide may travel at most 140 cents on its way.
        return to - from is >= ShortestSwing and <= LongestSwing && width <= WidestSwingCents && travelled <= 1.4f * width;
    }

    static Vibrato? Describe(ReadOnlySpan<float> cents, ReadOnlySpan<int> turns)
    {
        WeightedMean cycle = new(), width = new();
        Span<WeightedMean> widths = stackalloc WeightedMean[3], centres = stackalloc WeightedMean[3];
        for (var i = 1; i < turns.Length; i++)
        {
            // Places a swing by its midpoint in the opening, middle or closing third. With five
            // turns the divisor is 8, and swings 1 to 4 give 3/8, 9/8, 15/8 and 21/8, so thirds 0,
            // 1, 1 and 2.
            var (from, to, third) = (cents[turns[i - 1]], cents[turns[i]], (6 * i - 3) / (2 * turns.Length - 2));
            width.Add(Math.Abs(to - from));
            widths[third].Add(Math.Abs(to - from));
            centres[third].Add((from + to) / 2);
            // Turns two apart are of the same kind, so the distance between them is a whole cycle.
            if (i > 1)
                cycle.Add((turns[i] - turns[i - 2]) * PitchFrame.Ms);
        }

        // The deviation is divided by the mean so that slow and fast vibratos are judged alike.
        var evenness = Scale.Linear(cycle.Deviation / cycle.Value, 0.25, 0.04);
        if (evenness == 0)
            return null;

        var (opening, middle, closing) = (widths[0].Value, widths[1].Value, widths[2].Value);
        var climb = centres[2].Value - centres[0].Value;
        var speed = cycle.Value < 155 ? 0 : cycle.Value < 195 ? 1 : 2;
        var depth = width.Value < 90 ? 0 : width.Value < 170 ? 1 : 2;
        // A drift in pitch outranks a change in width, and only a vibrato with neither gets a box.
        // The box number relies on the order of the enum: a cycle of 170 ms and a width of 100
        // cents give 3 * 1 + 1 = 4, ModerateMedium.
        var type = climb > 45 ? VibratoType.Rising
            : climb < -45 ? VibratoType.Falling
            : middle > 1.35 * Math.Max(opening, closing) ? VibratoType.Diamond
            : closing > 1.5 * opening ? VibratoType.Growing
            : opening > 1.5 * closing ? VibratoType.Shrinking
            : (VibratoType)(3 * speed + depth);

        // It began a quarter of a cycle before its first turn, and went on as long after its last.
        return new(turns[0], (int)((turns[^1] - turns[0]) * PitchFrame.Ms + cycle.Value / 2), evenness, type);
    }
}
