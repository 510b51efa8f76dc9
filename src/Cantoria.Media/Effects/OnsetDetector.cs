/*
 * Measures, in steps of 64 frames, the energy of the sample-to-sample differences of left plus
 * right, and takes a jump over a decaying peak for a hit. Scan must get consecutive blocks in
 * order, since the last sample and the peak carry over; Nearest then searches the hits it stored.
 */
namespace Cantoria.Media;

/// <summary>Finds drum hits and other sharp attacks: sudden rises in the treble.</summary>
sealed class OnsetDetector
{
    const int Step = 64;
    const float Rise = 5;
    const float Floor = 1e-5f;
    const float Decay = 0.93f;

    /// <summary>
    /// Newest first. Half the minimum means "none yet" and leaves room for the subtractions in Scan
    /// and Nearest, which the full minimum would overflow.
    /// </summary>
    readonly long[] latest = [long.MinValue / 2, long.MinValue / 2, long.MinValue / 2];
    float recentPeak;
    float previous;

    public void Scan(ReadOnlySpan<float> left, ReadOnlySpan<float> right, long firstFrame)
    {
        for (var start = 0; start < left.Length; start += Step)
        {
            var energy = 0f;
            for (var i = start; i < start + Step; i++)
            {
                var sample = left[i] + right[i];
                energy += (sample - previous) * (sample - previous);
                previous = sample;
            }

            // A grain can keep only one hit in its place.
            if (energy > Rise * recentPeak + Floor && firstFrame + start - latest[0] > KeyShifter.Grain * 3 / 4)
                (latest[0], latest[1], latest[2]) = (firstFrame + start + Step / 2, latest[0], latest[1]);
            recentPeak = Math.Max(Math.Max(energy, recentPeak * Decay), Floor / 100);
        }
    }

    public long? Nearest(long frame, int reach)
    {
        long? nearest = null;
        foreach (var onset in latest)
        {
            // Reach shrinks to each match, so only a strictly nearer onset replaces it and a tie
            // keeps the newer.
            if (Math.Abs(onset - frame) < reach)
                (nearest, reach) = (onset, (int)Math.Abs(onset - frame));
        }
        return nearest;
    }
}
