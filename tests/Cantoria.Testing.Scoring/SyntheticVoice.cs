using Cantoria.Scoring;

namespace Cantoria.Testing;

/// <summary>A vowel that follows any line of pitch and loudness, as 48 kHz mono.</summary>
public static class SyntheticVoice
{
    const int SamplesPerMs = PitchTracker.SampleRate / 1000, TableLength = 2048;

    /// <summary>An open "a": as in most real voices, the fundamental is not the strongest harmonic.</summary>
    public static readonly double[] OpenVowel = [0.6, 1, 0.7, 0.3, 0.2, 0.12, 0.08, 0.05];

    /// <param name="at">The fractional MIDI pitch and the amplitude at each millisecond.</param>
    /// <param name="harmonics">The strength of each harmonic, from the fundamental up.</param>
    public static float[] Render(int lengthMs, Func<int, (double Midi, double Gain)> at, double[]? harmonics = null)
    {
        harmonics ??= OpenVowel;
        var cycle = Enumerable.Range(0, TableLength + 1)
            .Select(i => harmonics.Select((size, n) => size * Math.Sin((n + 1) * Math.Tau * i / TableLength + n * n)).Sum())
            .Select(value => value / harmonics.Sum()).ToArray();

        var samples = new float[lengthMs * SamplesPerMs];
        double phase = 0, gain = 0, step = 0;
        for (var ms = 0; ms < lengthMs; ms++)
        {
            var wanted = at(ms);
            if (wanted.Gain > 0)
                step = TableLength * 440 * Math.Pow(2, (wanted.Midi - 69) / 12) / PitchTracker.SampleRate;
            foreach (ref var sample in samples.AsSpan(ms * SamplesPerMs, SamplesPerMs))
            {
                gain = wanted.Gain == 0 && gain < 1e-6 ? 0 : gain + (wanted.Gain - gain) / (3 * SamplesPerMs);
                phase += phase + step < TableLength ? step : step - TableLength;
                sample = (float)(gain * double.Lerp(cycle[(int)phase], cycle[(int)phase + 1], phase - (int)phase));
            }
        }
        return samples;
    }

    /// <summary>Adds white noise of the given level, relative to full scale.</summary>
    public static float[] WithNoise(this float[] samples, double levelDb)
    {
        var random = new Random(1);
        var reach = (float)(Math.Sqrt(3) * Math.Pow(10, levelDb / 20));
        return Array.ConvertAll(samples, sample => sample + reach * (2 * random.NextSingle() - 1));
    }
}
