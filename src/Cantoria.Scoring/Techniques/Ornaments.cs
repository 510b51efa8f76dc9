namespace Cantoria.Scoring;

/// <summary>Finds the three brief techniques in a pitch line, given in cents from the middle of what was sung.</summary>
static class Ornaments
{
    const float OnNoteCents = 35;

    // Lengths in frames.
    const int ShortestSlide = 6, LongestSlide = 35, ShortestFlick = 4, LongestFlick = 18, Settled = 5;

    /// <summary>しゃくり: the note is begun below and slid up to.</summary>
    /// <param name="tiedFrom">The pitch of the note before, where the voice comes straight from it; else 0.</param>
    public static int? FindPortUp(ReadOnlySpan<float> cents, float tiedFrom, ScoringParameters parameters)
    {
        var (lowest, arrival) = (-1, 0);
        for (; arrival < Math.Min(cents.Length, LongestSlide); arrival++)
        {
            if (!Contour.IsVoiced(cents[arrival]))
                lowest = -1;
            else if (lowest < 0 || cents[arrival] < cents[lowest])
                lowest = arrival;
            else if (cents[arrival] >= -OnNoteCents && cents[lowest] < -OnNoteCents)
                break;
        }
        if (lowest < 0 || arrival == LongestSlide || arrival + Settled > cents.Length)
            return null;

        // A dip after the note has been sung is no way into it.
        if (cents[lowest] > -parameters.OrnamentCents || CountOnNote(cents[..lowest]) >= Settled)
            return null;

        // Lingering on the note before is lateness, and every step up passes through the pitches between.
        var sliding = 0;
        foreach (var value in cents[lowest..arrival])
            sliding += Math.Abs(value - tiedFrom) > OnNoteCents ? 1 : 0;
        return sliding >= (tiedFrom < 0 ? ShortestSlide * 3 / 2 : ShortestSlide) ? arrival : null;
    }

    /// <summary>こぶし: one quick flick away from a settled note, and back to it.</summary>
    public static int? FindTremolo(ReadOnlySpan<float> cents, ScoringParameters parameters)
    {
        for (var from = Settled; from < cents.Length; from++)
        {
            if (IsOnNote(cents[from]) || CountOnNote(cents[(from - Settled)..from]) < Settled)
                continue;

            var (to, peak) = (from, from);
            for (; to < cents.Length && Math.Abs(cents[to]) > OnNoteCents; to++)
                peak = Math.Abs(cents[to]) > Math.Abs(cents[peak]) ? to : peak;
            if (to - from is >= ShortestFlick and <= LongestFlick
                && Math.Abs(cents[peak]) >= parameters.OrnamentCents && Math.Abs(cents[peak]) <= 400
                && to + Settled <= cents.Length && CountOnNote(cents.Slice(to, Settled)) == Settled)
                return peak;
        }
        return null;
    }

    /// <summary>フォール: the voice slides down off the note's end, into silence.</summary>
    /// <param name="cents">The note and the rest after it.</param>
    /// <param name="length">The frames of the note itself.</param>
    public static int? FindFall(ReadOnlySpan<float> cents, int length, ScoringParameters parameters)
    {
        var leave = cents.Length - 1;
        while (leave >= 0 && !IsOnNote(cents[leave]))
            leave--;
        if (leave < length / 2 || CountOnNote(cents[..leave]) < Settled)
            return null;

        // A fall of more than half an octave is folded back up, so the way down is added step by step.
        var (end, depth, steps) = (leave + 1, -cents[leave], 0);
        for (; end < cents.Length && Contour.IsVoiced(cents[end]); end++)
        {
            var step = MathF.IEEERemainder(cents[end - 1] - cents[end], 1200);
            depth += step;
            steps += step is > 5 and < 150 ? 1 : 0;
        }
        return end < cents.Length && depth >= parameters.FallCents && steps >= ShortestSlide ? leave : null;
    }

    static bool IsOnNote(float cents) => Math.Abs(cents) <= OnNoteCents;

    static int CountOnNote(ReadOnlySpan<float> cents)
    {
        var count = 0;
        foreach (var value in cents)
            count += IsOnNote(value) ? 1 : 0;
        return count;
    }
}
