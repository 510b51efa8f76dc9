using System.Numerics;
using System.Numerics.Tensors;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FftFlat;

namespace Cantoria.Media;

/// <summary>Turns every partial of a grain so that it carries on where the grain before left it.</summary>
/// <remarks>
/// The bins around a peak turn together, which keeps a note from sounding hollow, and so do both channels, which keeps
/// the stereo image.
/// </remarks>
sealed class PhaseLock
{
    /// <summary>The longest stretch that can be analysed.</summary>
    public const int Size = 8192;

    const int Bins = Size / 2 + 1;
    const int Grain = KeyShifter.Grain;
    const int Hop = KeyShifter.Hop;
    const int Margin = (Size - Grain) / 2;

    /// <summary>How many times its power a partial must gain in one hop to count as part of an attack.</summary>
    const double AttackRise = 3;

    public static readonly float[] Window = [.. Enumerable.Range(0, Grain).Select(i => Hann(i, Grain))];

    /// <summary>Scaled so that the overlapping products of both windows add up to one.</summary>
    public static readonly float[] SynthesisWindow = [.. Window.Select(weight => weight / 1.5f)];

    readonly RealFourierTransform fft = new(Size);
    readonly Complex[][] current = [new Complex[Bins], new Complex[Bins]];
    readonly Complex[][] lead = [new Complex[Bins], new Complex[Bins]];
    readonly Complex[][] played = [new Complex[Bins], new Complex[Bins]];
    readonly double[] power = new double[Bins];
    readonly float[] windowed = new float[Size];
    readonly float[] analysisWindow = new float[Size];

    // From the analysis window to the grain's own.
    readonly float[] narrowing = new float[Grain];
    int length;
    bool hasPlayed;

    public void Reset() => hasPlayed = false;

    /// <summary>Writes the grain, windowed and turned, over the beginning of each channel.</summary>
    /// <param name="channels">One hop of lead-in, then a stretch with the grain in its middle.</param>
    /// <param name="stretch">Its length: even, and from a grain to <see cref="Size"/>.</param>
    /// <param name="isAttack">Whether partials that have just begun keep the phases they came with.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Join(float[][] channels, int stretch, bool isAttack)
    {
        if (stretch != length)
            ShapeWindows(stretch);
        for (var channel = 0; channel < 2; channel++)
        {
            Analyse(channels[channel].AsSpan(0, length), lead[channel]);
            Analyse(channels[channel].AsSpan(Hop, length), current[channel]);
        }
        for (var bin = 0; bin < Bins; bin++)
            power[bin] = Power(current, bin);

        // From each trough over the peak to the next trough.
        for (var start = 0; start < Bins;)
        {
            var peak = start;
            while (peak + 1 < Bins && power[peak + 1] >= power[peak])
                peak++;
            var end = peak + 1;
            while (end + 1 < Bins && power[end + 1] < power[end])
                end++;

            var isNew = !hasPlayed || (isAttack && power[peak] > AttackRise * Power(lead, peak));
            var turn = isNew ? Complex.One : TurnAt(peak);
            for (; start < end; start++)
            {
                current[0][start] *= turn;
                current[1][start] *= turn;
            }
        }

        hasPlayed = true;
        for (var channel = 0; channel < 2; channel++)
        {
            current[channel].CopyTo(played[channel], 0);
            var grain = channels[channel].AsSpan(0, Grain);
            TensorPrimitives.ConvertTruncating<double, float>(fft.Inverse(current[channel])[Margin..(Size - Margin)], grain);
            TensorPrimitives.Multiply(grain, narrowing, grain);
        }
    }

    static float Hann(int index, int length) => (float)(0.5 - 0.5 * Math.Cos(Math.Tau * index / length));

    void ShapeWindows(int stretch)
    {
        length = stretch;

        // Squarer than the grain's window, for narrower peaks that keep close notes apart; squarer still would leak.
        for (var i = 0; i < length; i++)
            analysisWindow[i] = MathF.Pow(Hann(i, length), 0.75f);
        for (var i = 1; i < Grain; i++)
            narrowing[i] = Window[i] / analysisWindow[(length - Grain) / 2 + i];
    }

    // The lead-in is what would have come before this grain; the turn that makes it what really came before fits both.
    Complex TurnAt(int bin)
    {
        var turn = played[0][bin] * Complex.Conjugate(lead[0][bin]) + played[1][bin] * Complex.Conjugate(lead[1][bin]);
        var length = Math.Sqrt(Power(turn));
        return length > 1e-20 ? turn / length : Complex.One;
    }

    void Analyse(ReadOnlySpan<float> samples, Complex[] spectrum)
    {
        var buffer = MemoryMarshal.Cast<Complex, double>(spectrum.AsSpan());
        buffer.Clear();
        TensorPrimitives.Multiply(samples, analysisWindow.AsSpan(0, length), windowed);
        TensorPrimitives.ConvertTruncating<float, double>(windowed.AsSpan(0, length), buffer[((Size - length) / 2)..]);
        fft.Forward(buffer);
    }

    static double Power(Complex[][] spectra, int bin) => Power(spectra[0][bin]) + Power(spectra[1][bin]);

    static double Power(Complex value) => value.Real * value.Real + value.Imaginary * value.Imaginary;
}
