using System.Numerics.Tensors;
using System.Runtime.CompilerServices;

namespace Cantoria.Media;

/// <summary>Changes the pitch of stereo music without changing its tempo.</summary>
/// <remarks>
/// The output is made of overlapping grains, each a stretch of the input played faster or slower, which
/// <see cref="PhaseLock"/> joins seamlessly. The delay is the same at every ratio, so that song time never jumps, and
/// the overlap of the grains is the cross-fade between two keys.
/// </remarks>
public sealed class KeyShifter
{
    public const int Latency = Grain / 2 + LookAhead;

    /// <summary>107 ms. Longer grains blur quick playing.</summary>
    internal const int Grain = 5120;
    internal const int Hop = Grain / Overlap;

    /// <summary>The input that it takes to tell the notes of a low chord apart, at whatever speed it is read.</summary>
    const int Analysed = 6400;

    const int Overlap = 4;
    const int LookAhead = Grain * 17 / 20;
    const int History = 4 * Grain;
    const float MaxRatio = 1.5f;

    readonly float[][] input = [new float[History], new float[History]];
    readonly float[][] grain = [new float[Hop + PhaseLock.Size], new float[Hop + PhaseLock.Size]];
    readonly float[][] output = [new float[Grain], new float[Grain]];
    readonly PhaseLock phaseLock = new();
    readonly OnsetDetector onsets = new();
    volatile float ratio = 1;
    int plainGrains = Overlap;
    long received;
    int filled;

    /// <summary>Output frequency over input frequency, within a fifth either way. Any thread may set it.</summary>
    public float Ratio
    {
        get => ratio;
        set => ratio = float.IsFinite(value) ? Math.Clamp(value, 1 / MaxRatio, MaxRatio) : 1;
    }

    public static float RatioOf(int semitones) => (float)Math.Pow(2, semitones / 12.0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var at = History - Hop + filled;
            for (var channel = 0; channel < 2; channel++)
            {
                input[channel][at] = stereo[i + channel];
                stereo[i + channel] = plainGrains >= Overlap ? input[channel][at - Latency] : output[channel][filled];
            }

            if (++filled == Hop)
                Advance();
        }
    }

    void Advance()
    {
        onsets.Scan(input[0].AsSpan(History - Hop), input[1].AsSpan(History - Hop), received);
        received += Hop;
        filled = 0;

        var speed = ratio;
        if (speed == 1)
            CutPlainGrain();
        else
            CutShiftedGrain(speed);

        for (var channel = 0; channel < 2; channel++)
        {
            var sum = output[channel].AsSpan();
            sum[Hop..].CopyTo(sum);
            sum[^Hop..].Clear();
            TensorPrimitives.MultiplyAdd(grain[channel].AsSpan(0, Grain), PhaseLock.SynthesisWindow, sum, sum);
            input[channel].AsSpan(Hop).CopyTo(input[channel]);
        }
    }

    // Kept up while the input passes straight through, so that there is something to fade from.
    void CutPlainGrain()
    {
        plainGrains = Math.Min(plainGrains + 1, Overlap);
        phaseLock.Reset();
        for (var channel = 0; channel < 2; channel++)
            TensorPrimitives.Multiply(input[channel].AsSpan(History - Latency, Grain), PhaseLock.Window, grain[channel]);
    }

    void CutShiftedGrain(double speed)
    {
        plainGrains = 0;
        double centre = History - LookAhead;
        var stretch = Math.Clamp(2 * (int)(Analysed / speed / 2), Grain, PhaseLock.Size);

        // All grains that hold a drum hit are cut so that it falls on the same instant; otherwise each would repeat it.
        var now = received - LookAhead;
        var hit = onsets.Nearest(now, reach: (int)(0.4 * Grain * Math.Max(speed, 1)));
        if (hit is { } at)
            centre = Math.Min(centre + (now - at) * (speed - 1), History - SincInterpolator.Reach - speed * stretch / 2);

        for (var channel = 0; channel < 2; channel++)
            SincInterpolator.Read(
                input[channel], centre - (Hop + stretch / 2) * speed, speed, grain[channel].AsSpan(0, Hop + stretch));
        phaseLock.Join(grain, stretch, isAttack: hit > now - Hop / 2);
    }
}
