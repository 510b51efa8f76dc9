using Cantoria.Media;

namespace Cantoria.Testing;

/// <summary>Test signals at 48 kHz, and ways to measure what became of them.</summary>
public static class Signals
{
    const int Rate = AudioFormat.SampleRate;

    /// <summary>Sines of equal level, together at most half of full scale.</summary>
    public static float[] Tones(double seconds, params double[] hertz) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate))
            .Select(i => (float)(hertz.Average(f => Math.Sin(Math.Tau * f * i / Rate)) / 2))];

    public static float[] Noise(double seconds, float level, int seed = 1)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(_ => level * (2 * random.NextSingle() - 1))];
    }

    public static float[] ToStereo(this float[] mono, float rightGain = 1) =>
        [.. Enumerable.Range(0, 2 * mono.Length).Select(i => mono[i / 2] * (i % 2 == 0 ? 1 : rightGain))];

    public static float[] Channel(this float[] stereo, int channel) => [.. stereo.Where((_, i) => i % 2 == channel)];

    public static float[] Between(this float[] mono, double from, double to) => mono[(int)(from * Rate)..(int)(to * Rate)];

    /// <summary>The mean power, in decibels against full scale.</summary>
    public static double Decibels(this float[] samples) =>
        10 * Math.Log10(samples.Average(sample => (double)sample * sample) + 1e-20);

    /// <summary>The largest change from one sample to the next, by which a click shows.</summary>
    public static float SteepestStep(this float[] mono) => mono.Zip(mono.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// How many cents the strongest partial within 60 cents of <paramref name="hertz"/> lies from it, and its amplitude.
    /// </summary>
    public static (int Cents, double Amplitude) PartialNear(this float[] mono, double hertz)
    {
        var windowed = mono.Select((sample, i) => sample * (1 - Math.Cos(Math.Tau * i / mono.Length))).ToArray();
        return Enumerable.Range(-60, 121).Select(cents => (Cents: cents, Amplitude: AmplitudeAt(cents)))
            .MaxBy(at => at.Amplitude);

        double AmplitudeAt(int cents)
        {
            var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz * Math.Pow(2, cents / 1200.0) / Rate);
            return 2 * windowed.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude / mono.Length;
        }
    }
}
