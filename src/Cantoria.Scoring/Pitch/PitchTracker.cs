using System.Numerics.Tensors;

namespace Cantoria.Scoring;

/// <summary>Follows the pitch of a voice as it is sung. Frame n is centred n × 10 ms after the first sample.</summary>
public sealed class PitchTracker
{
    public const int SampleRate = 48000;

    /// <summary>How many samples past a frame's middle are heard before it is given out: 44.5 ms.</summary>
    public const int LookAhead = Decimator.Factor * (Decimator.Delay + PeriodFinder.WindowLength / 2 + PitchPath.Lag * Hop);

    const int Hop = PeriodFinder.Rate * PitchFrame.Ms / 1000;
    const float SilenceDb = -85;
    const float VoicingThreshold = 0.38f;

    // What is much softer than the singer has lately been must be all the clearer to count: it is usually the room.
    const float SoftBelowPeakDb = 25;
    const float ThresholdPerSoftDb = 0.025f;
    const float LoudBelowPeakDb = 10, PeakDecayDb = 0.02f;

    readonly Decimator decimator = new();
    readonly PeriodFinder finder = new();
    readonly PitchPath path = new();
    readonly Register register = new();
    readonly float[] window = new float[PeriodFinder.WindowLength];
    int filled = PeriodFinder.WindowLength / 2 - Decimator.Delay;
    int framesUnsettled;
    float peakDb = SilenceDb;

    /// <summary>Takes samples off the front until a frame is ready; false once they have run out.</summary>
    public bool TryRead(ref ReadOnlySpan<float> samples, out PitchFrame frame)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (!decimator.Push(samples[i], out var sample))
                continue;
            window[filled++] = sample;
            if (filled < window.Length)
                continue;

            frame = Analyse();
            window.AsSpan(Hop).CopyTo(window);
            filled -= Hop;
            if (framesUnsettled == PitchPath.Lag)
            {
                samples = samples[(i + 1)..];
                return true;
            }
            framesUnsettled++;
        }
        samples = default;
        frame = default;
        return false;
    }

    PitchFrame Analyse()
    {
        var middle = window.AsSpan(window.Length / 2 - Hop, 2 * Hop);
        var levelDb = 10 * MathF.Log10(TensorPrimitives.SumOfSquares<float>(middle) / middle.Length + 1e-12f);
        var softness = Math.Max(0, peakDb - SoftBelowPeakDb - levelDb);

        Span<PitchCandidate> candidates = stackalloc PitchCandidate[PeriodFinder.MaxCandidates + 1];
        candidates[0] = new(new(0, levelDb, 0), VoicingThreshold + ThresholdPerSoftDb * softness);
        var count = levelDb > SilenceDb ? finder.Find(window, levelDb, candidates[1..]) : 0;
        foreach (ref var candidate in candidates.Slice(1, count))
            candidate = candidate with { Strength = candidate.Strength - register.Doubt(candidate.Frame) };
        var frame = path.Extend(candidates[..(count + 1)]);
        if (frame.LevelDb > peakDb - LoudBelowPeakDb)
            register.Learn(frame);

        // The peak climbs by steps, so that a knock on the microphone does not deafen it.
        peakDb += frame.IsVoiced && frame.LevelDb > peakDb ? 0.1f * (frame.LevelDb - peakDb) : -PeakDecayDb;
        peakDb = Math.Max(peakDb, SilenceDb);
        return frame;
    }
}
