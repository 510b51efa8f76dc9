/*
 * Interpolates with a table of windowed sinc weights that Weight fills once, 2048 rows of 16 for
 * as many fractions of a sample; Read multiplies the 16 samples around each position by the
 * matching row.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cantoria.Media;

/// <summary>Reads a signal between its samples without dulling it.</summary>
static class SincInterpolator
{
    /// <summary>Samples needed on either side of a position.</summary>
    public const int Reach = 8;

    const int Taps = 2 * Reach;
    const int Phases = 2048;

    static readonly float[] Kernels = [.. Enumerable.Range(0, Phases * Taps).Select(Weight)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Read(ReadOnlySpan<float> signal, double start, double step, Span<float> result)
    {
        for (var i = 0; i < result.Length; i++)
        {
            // Counted in 1/2048 of a sample: 100.25 becomes 205312, which is sample 100 and row
            // 512, so samples 93 to 108 are read. Slice throws if the signal lacks any of them.
            var position = (long)((start + i * step) * Phases);
            var samples = signal.Slice((int)(position / Phases) - Reach + 1, Taps);
            var kernel = Kernels.AsSpan((int)(position % Phases) * Taps, Taps);
            result[i] = Vector256.Sum(
                Vector256.Create(samples) * Vector256.Create<float>(kernel)
                + Vector256.Create(samples[Reach..]) * Vector256.Create<float>(kernel[Reach..]));
        }
    }

    static float Weight(int index)
    {
        var x = Math.PI * (index % Taps - Reach + 1 - index / Taps / (double)Phases);
        var blackman = 0.42 + 0.5 * Math.Cos(x / Reach) + 0.08 * Math.Cos(2 * x / Reach);
        // At zero the division would give NaN; the sinc's limit there is 1.
        return (float)(x == 0 ? 1 : blackman * Math.Sin(x) / x);
    }
}
