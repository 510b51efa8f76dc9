namespace Cantoria.Scoring;

/// <summary>
/// Chooses one candidate a frame so that the whole line is the likeliest (Viterbi): a voice seldom leaps an octave or
/// breaks off for a single frame. The choice for a frame is final <see cref="Lag"/> frames later.
/// </summary>
sealed class PitchPath
{
    public const int Lag = 2;

    const int Width = PeriodFinder.MaxCandidates + 1;
    const float CostPerSemitone = 0.03f;
    const float CostOfLeap = 0.4f;
    const float CostOfVoicingChange = 0.25f;

    Ending[] endings = new Ending[Width], next = new Ending[Width];
    int count = 1;

    /// <summary>Adds a frame's candidates, silence among them, and returns the frame that is now settled.</summary>
    public PitchFrame Extend(ReadOnlySpan<PitchCandidate> candidates)
    {
        var best = 0;
        for (var i = 0; i < candidates.Length; i++)
        {
            var (frame, strength) = candidates[i];
            next[i].Merit = float.NegativeInfinity;
            foreach (var ending in endings.AsSpan(0, count))
                if (ending.Merit + strength - Cost(ending.Newest, frame) is var merit && merit > next[i].Merit)
                    next[i] = new(merit, frame, ending.Newest, ending.Previous);
            if (next[i].Merit > next[best].Merit)
                best = i;
        }

        (endings, next, count) = (next, endings, candidates.Length);
        var top = endings[best].Merit;
        foreach (ref var ending in endings.AsSpan(0, count))
            ending.Merit -= top;
        return endings[best].Settled;
    }

    static float Cost(PitchFrame from, PitchFrame to) =>
        from.IsVoiced != to.IsVoiced
            ? CostOfVoicingChange
            : Math.Min(CostOfLeap, CostPerSemitone * Math.Abs(from.Midi - to.Midi));

    /// <summary>The last three frames of the best line that ends in one candidate.</summary>
    record struct Ending(float Merit, PitchFrame Newest, PitchFrame Previous, PitchFrame Settled);
}
