using System.Numerics;
using System.Numerics.Tensors;
using FftFlat;

namespace Cantoria.Media;

/// <summary>Measures the round trip from the mixer to the microphone: it plays a few sweeps and finds them again.</summary>
public sealed class LatencyProbe : IDisposable
{
    const int Rate = AudioFormat.SampleRate;
    const int Sweeps = 4;
    const int SweepFrames = Rate / 10;

    /// <summary>From one sweep to the next. The longest round trip that can be measured is a sweep shorter.</summary>
    const int Period = 1 << 15;

    /// <summary>The silence at first, in which the devices find their rhythm.</summary>
    const int LeadIn = Rate * 6 / 10;

    /// <summary>Listening begins this early: on a very short loop the stamps' error can put a sweep before its time.</summary>
    const int HeadStart = Rate / 50;

    const int Agreement = Rate * 5 / 1000;

    /// <summary>How far the best match must stand above the average one. Noise reaches about five.</summary>
    const double MinProminence = 9;

    static readonly float[] Sweep = [.. Enumerable.Range(0, SweepFrames).Select(SweepAt)];

    readonly Microphone microphone;
    readonly IDisposable? capture;
    readonly MicrophoneReader reader;
    readonly Signal signal = new();
    readonly float[] heard = new float[Sweeps * Period];
    readonly float[] block = new float[Mixer.MaxBlock];

    public LatencyProbe(Microphone microphone)
    {
        this.microphone = microphone;
        reader = microphone.OpenReader();
        capture = microphone.Capture();
        IsFinished = capture == null;
        if (IsFinished)
            return;
        microphone.IsMeasuring = true;
        microphone.Mixer.Play(signal, Bus.Effects);
    }

    public bool IsFinished { get; private set; }

    /// <summary>Null until it has finished, and when the sweeps were not heard.</summary>
    public int? RoundTripFrames { get; private set; }

    /// <summary>To be called often. Answers <see cref="IsFinished"/>.</summary>
    public bool Update()
    {
        if (IsFinished || signal.FirstSweepFrame is not (> 0 and var origin))
            return IsFinished;

        while (reader.Read(block, out var frame) is > 0 and var count)
        {
            for (var i = 0; i < count; i++)
            {
                if (frame + i - origin + HeadStart is >= 0 and < Sweeps * Period and var at)
                    heard[at] = block[i];
            }
        }

        if (signal.IsFinished)
        {
            RoundTripFrames = Consensus([.. heard.Chunk(Period).Select(Locate).OfType<int>().Order()]);
            Dispose();
        }
        return IsFinished;
    }

    public void Dispose()
    {
        if (IsFinished)
            return;
        IsFinished = true;
        signal.Stop();
        microphone.IsMeasuring = false;
        capture?.Dispose();
    }

    static int? Consensus(int[] delays)
    {
        var agreeing = Array.FindAll(delays, delay => Math.Abs(delay - delays[delays.Length / 2]) <= Agreement);
        return agreeing.Length > Sweeps / 2 ? Math.Max((int)agreeing.Average() - HeadStart, 0) : null;
    }

    static int? Locate(float[] recording)
    {
        var fft = new RealFourierTransform(Period);
        var spectrum = Spectrum(fft, recording);
        var wanted = Spectrum(fft, Sweep);
        for (var bin = 0; bin < spectrum.Length; bin++)
            spectrum[bin] *= Complex.Conjugate(wanted[bin]);

        ReadOnlySpan<double> matches = fft.Inverse(spectrum)[..(Period - SweepFrames)];
        var best = TensorPrimitives.IndexOfMaxMagnitude(matches);
        var average = Math.Sqrt(TensorPrimitives.SumOfSquares(matches) / matches.Length);
        return Math.Abs(matches[best]) > MinProminence * average + 1e-3 ? best : null;
    }

    static Span<Complex> Spectrum(RealFourierTransform fft, float[] samples)
    {
        var buffer = new double[Period + 2];
        TensorPrimitives.ConvertChecked<float, double>(samples, buffer);
        return fft.Forward(buffer);
    }

    // From 500 Hz to 5 kHz, which even a small speaker plays and every microphone hears.
    static float SweepAt(int frame)
    {
        var (seconds, progress) = ((double)frame / Rate, (double)frame / SweepFrames);
        return (float)(0.3 * Math.Sin(Math.PI * progress) * Math.Sin(Math.Tau * seconds * (500 + 2250 * progress)));
    }

    sealed class Signal : AudioSource
    {
        long firstSweepFrame;
        int position = -LeadIn;

        public long FirstSweepFrame => Volatile.Read(ref firstSweepFrame);

        protected override bool Read(Span<float> stereo, long outputFrame)
        {
            Volatile.Write(ref firstSweepFrame, outputFrame - position);
            for (var i = 0; i < stereo.Length; i += 2, position++)
            {
                if (position is >= 0 and < Sweeps * Period && position % Period < SweepFrames)
                    stereo[i] = stereo[i + 1] = Sweep[position % Period];
            }
            return position < Sweeps * Period;
        }
    }
}
