using System.Numerics.Tensors;

namespace Cantoria.Scoring;

/// <summary>Takes the microphone down to a third of its rate, without rumble and without aliases.</summary>
sealed class Decimator
{
    public const int Factor = 3;

    /// <summary>The filter's delay, in output samples.</summary>
    public const int Delay = 8;

    const int Taps = 2 * Delay * Factor + 1;
    const double CutoffHz = 6000;

    // Rolls off below 180 Hz, where rooms and basses are loud. A low voice is found by its harmonics.
    const float RumblePole = 0.93f;

    static readonly float[] kernel = [.. Enumerable.Range(-Taps / 2, Taps).Select(Tap)];

    // Every sample is stored twice, so that the newest always lie side by side.
    readonly float[] history = new float[2 * Taps];
    int position, phase;
    float lastIn, lastOut;

    /// <summary>True for every third sample, which yields an output.</summary>
    public bool Push(float sample, out float output)
    {
        // One broken sample must not poison the recursive filter for the rest of the song.
        history[position] = history[position + Taps] = float.IsFinite(sample) ? Math.Clamp(sample, -8, 8) : 0;
        position = position + 1 == Taps ? 0 : position + 1;
        var due = phase == 0;
        phase = due ? Factor - 1 : phase - 1;
        if (due)
        {
            var filtered = TensorPrimitives.Dot<float>(history.AsSpan(position, Taps), kernel);
            lastOut = filtered - lastIn + RumblePole * lastOut;
            lastIn = filtered;
            if (Math.Abs(lastOut) < 1e-12f)
                lastOut = 0; // Denormal numbers are slow.
        }
        output = lastOut;
        return due;
    }

    static float Tap(int offset)
    {
        const double band = 2 * CutoffHz / PitchTracker.SampleRate;
        var sinc = offset == 0 ? band : double.SinPi(band * offset) / (Math.PI * offset);
        return (float)(sinc * (0.54 + 0.46 * double.CosPi(2.0 * offset / Taps)));
    }
}
