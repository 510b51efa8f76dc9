using System.Numerics;
using System.Numerics.Tensors;
using System.Runtime.InteropServices;
using FftFlat;

namespace Cantoria.Scoring;

/// <summary>
/// Lists the periods that one window of sound might have. They are the peaks of an autocorrelation made from a compressed
/// spectrum, in which no single harmonic dominates; each is then checked on the waveform at the window's middle.
/// </summary>
sealed class PeriodFinder
{
    public const int Rate = PitchTracker.SampleRate / Decimator.Factor;
    public const int WindowLength = 768;
    public const int MaxCandidates = 8;

    const int FftLength = 1024;

    // The correlation is computed at half-sample steps: a soprano's period is only 15 samples long.
    const int Steps = 2;
    const int ShortestLag = Steps * Rate / 1200, LongestLag = Steps * Rate / 70;
    const int Bins = FftLength * 5000 / Rate;
    const float Compression = 0.62f, RollOffHz = 1600;
    const float BiasPerOctave = 0.045f, WaveformShare = 0.45f;
    const int ShortestMatch = Rate / 50;

    static readonly double[] taper = [.. Enumerable.Range(0, WindowLength).Select(i => double.SinPi((i + 0.5) / WindowLength))];
    static readonly float[] bandWeights = [.. Enumerable.Range(0, Bins).Select(BandWeight)];

    readonly RealFourierTransform forward = new(FftLength), inverse = new(Steps * FftLength);
    readonly double[] spectrum = new double[FftLength + 2], correlation = new double[Steps * FftLength + 2];
    readonly float[] magnitudes = new float[Bins];
    readonly double[] taperCorrelation;

    public PeriodFinder()
    {
        // What the taper alone does to a steady tone, so that long periods are not at a disadvantage.
        taper.CopyTo(spectrum, 0);
        var bins = forward.Forward(spectrum);
        for (var bin = 0; bin < 4; bin++)
            correlation[2 * bin] = Math.Pow(Power(bins[bin]), Compression);
        inverse.Inverse(MemoryMarshal.Cast<double, Complex>(correlation.AsSpan()));
        taperCorrelation = [.. correlation.Take(LongestLag + 2).Select(value => value / correlation[0])];
    }

    /// <summary>Fills the list with the strongest candidates and returns their number.</summary>
    public int Find(ReadOnlySpan<float> window, float levelDb, Span<PitchCandidate> candidates)
    {
        Correlate(window);
        Span<(float Lag, float Height)> peaks = stackalloc (float, float)[MaxCandidates];
        var count = FindPeaks(peaks);
        for (var i = 0; i < count; i++)
        {
            var (lag, clarity) = MatchWaveform(window, peaks[i].Lag);
            var midi = 69 + 12 * MathF.Log2(Rate / 440f / ((peaks[i].Lag + lag) / 2));
            var strength = (1 - WaveformShare) * peaks[i].Height + WaveformShare * (clarity - Bias(lag));
            candidates[i] = new(new(midi, levelDb, Math.Max(0, clarity)), strength);
        }
        return count;
    }

    void Correlate(ReadOnlySpan<float> window)
    {
        for (var i = 0; i < WindowLength; i++)
            spectrum[i] = window[i] * taper[i];
        spectrum.AsSpan(WindowLength).Clear();
        var bins = forward.Forward(spectrum);
        for (var bin = 0; bin < Bins; bin++)
            magnitudes[bin] = (float)Power(bins[bin]) + 1e-20f;
        TensorPrimitives.Pow(magnitudes, Compression, magnitudes);

        Array.Clear(correlation);
        for (var bin = 0; bin < Bins; bin++)
            correlation[2 * bin] = magnitudes[bin] * bandWeights[bin];
        inverse.Inverse(MemoryMarshal.Cast<double, Complex>(correlation.AsSpan()));
        for (var lag = LongestLag + 1; lag >= 0; lag--)
            correlation[lag] /= correlation[0] * taperCorrelation[lag];
    }

    /// <summary>The highest peaks of the correlation, highest first.</summary>
    int FindPeaks(Span<(float Lag, float Height)> peaks)
    {
        var count = 0;
        for (var step = ShortestLag; step <= LongestLag; step++)
        {
            var (before, at, after) = ((float)correlation[step - 1], (float)correlation[step], (float)correlation[step + 1]);
            if (at < 0.1f || at <= before || at < after)
                continue;
            var (shift, height) = Vertex(before, at, after);
            var lag = (step + shift) / Steps;
            height = Math.Min(height, 1) - Bias(lag);
            if (count == peaks.Length && height <= peaks[^1].Height)
                continue;
            var place = count < peaks.Length ? count++ : count - 1;
            for (; place > 0 && peaks[place - 1].Height < height; place--)
                peaks[place] = peaks[place - 1];
            peaks[place] = (lag, height);
        }
        return count;
    }

    /// <summary>The nearby lag at which a few periods round the middle repeat best, and how well they do.</summary>
    static (float Lag, float Clarity) MatchWaveform(ReadOnlySpan<float> window, float guess)
    {
        var lag = (int)MathF.Round(guess);
        var length = Math.Max(2 * lag, ShortestMatch);
        var before = Similarity(window, lag - 1, length);
        var at = Similarity(window, lag, length);
        var after = Similarity(window, lag + 1, length);
        for (var reach = 1 + lag / 30; reach > 0 && (before > at || after > at); reach--)
            (before, at, after) = before > after
                ? (Similarity(window, --lag - 1, length), before, at)
                : (at, after, Similarity(window, ++lag + 1, length));
        if (before >= at || after > at)
            return (guess, at);
        var (shift, height) = Vertex(before, at, after);
        return (lag + shift, Math.Min(height, 1));
    }

    static float Similarity(ReadOnlySpan<float> window, int lag, int length)
    {
        var from = window[((WindowLength - length - lag) / 2)..];
        var similarity = TensorPrimitives.CosineSimilarity<float>(from[..length], from.Slice(lag, length));
        return float.IsFinite(similarity) ? similarity : 0;
    }

    /// <summary>Whatever repeats after one period also repeats after two, so the shorter one is preferred.</summary>
    static float Bias(float lag) => BiasPerOctave * MathF.Log2(lag / (Rate / 220f));

    static (float Shift, float Height) Vertex(float before, float at, float after)
    {
        var shift = 0.5f * (before - after) / (before - 2 * at + after);
        return (shift, at - 0.25f * (before - after) * shift);
    }

    static double Power(Complex bin) => bin.Real * bin.Real + bin.Imaginary * bin.Imaginary;

    /// <summary>Leaves out rumble, and trusts high harmonics less: breath and a moving pitch smear them first.</summary>
    static float BandWeight(int bin)
    {
        var hz = (float)bin * Rate / FftLength;
        return Math.Clamp((hz - 40) / 40, 0, 1) / (1 + hz * hz / (RollOffHz * RollOffHz));
    }
}
