using Cantoria.Media;

namespace Grisk.Fonix;

// Only the whole round trip can be heard. The input's share of it is what its buffers hold; the rest is the output's.
public static partial class Mic
{
    public const int MIN_LATENCY_SCORE = 1;
    public const int MAX_LATENCY_SCORE = 16;

    const int MsPerScoreStep = 20;

    static Measurement Measuring => Stage.Local<Measurement>();

    static int? RoundTripFrames => Measuring.Probe?.RoundTripFrames;

    static int InputFrames => Math.Min(Measuring.InputFrames, RoundTripFrames / 2 ?? 0);

    public static void StartMeasureLatency()
    {
        StartProbe();
        Measuring.WantsInput = true;
    }

    /// <summary>True once the measurement has finished, whether or not anything was heard.</summary>
    public static bool UpdateMeasureLatency() => UpdateProbe() && Measuring.WantsInput;

    public static bool IsSucceededMeasureLatency() => RoundTripFrames != null;

    public static int GetLatency() => Milliseconds(InputFrames);

    /// <summary>The shorter the round trip, the higher.</summary>
    public static int GetLatencyScore() => RoundTripFrames is { } frames
        ? Math.Max(MAX_LATENCY_SCORE - Milliseconds(frames) / MsPerScoreStep, MIN_LATENCY_SCORE)
        : MIN_LATENCY_SCORE;

    public static void StopMeasureLatency()
    {
        Measuring.WantsInput = false;
        StopProbeIfUnwanted();
    }

    public static void StartMeasureOutputLatency()
    {
        StopMeasureOutputLatency();

        // The microphone cannot hear earphones, so their wearer is spared the sweeps.
        if (IsUsingBuiltInSpeaker())
            StartProbe();
        else if (!Measuring.WantsInput)
            Measuring.Probe = null;
        Measuring.WantsOutput = true;
    }

    public static void UpdateMeasureOutputLatency() => UpdateProbe();

    public static bool IsOutputLatencyMeasured() => Measuring is { WantsOutput: true, Probe: null or { IsFinished: true } };

    /// <summary>Whether the microphone heard the sweeps. It cannot through earphones, or from a muted speaker.</summary>
    public static bool IsSucceededMeasureOutputLatency() => IsOutputLatencyMeasured() && RoundTripFrames != null;

    /// <summary>
    /// The part of the output latency that the device reported when it was first opened, which the song clock allows for.
    /// A measured round trip is held to the same footing as the buffers grow, and so is what the measurement adds beyond it.
    /// </summary>
    public static int GetCountedOutputLatency() =>
        Milliseconds(AudioRuntime.Mixer.Output.LatencyFrames - AudioRuntime.Mixer.Output.AddedLatencyFrames);

    /// <summary>From the device's buffers when nothing was heard. Never 0, which the settings take for not measured.</summary>
    public static uint GetOutputLatency() => (uint)Math.Max(
        RoundTripFrames is { } frames
            ? Milliseconds(frames) - GetLatency()
            : Milliseconds(Device.BufferedRoundTripFrames - Device.InputLatencyFrames),
        1);

    public static void StopMeasureOutputLatency()
    {
        Measuring.WantsOutput = false;
        StopProbeIfUnwanted();
    }

    static void StartProbe()
    {
        if (Measuring.Probe is null or { IsFinished: true })
            Measuring.Probe = new LatencyProbe(Device);
    }

    static bool UpdateProbe()
    {
        // The device knows its buffers only while it is open.
        if (Measuring.Probe is { IsFinished: false })
            Measuring.InputFrames = Device.InputLatencyFrames;
        return Measuring.Probe?.Update() ?? false;
    }

    static void StopProbeIfUnwanted()
    {
        if (Measuring is { WantsInput: false, WantsOutput: false })
            Measuring.Probe?.Dispose();
    }

    static int Milliseconds(int frames) => (int)Math.Round(AudioFormat.ToMilliseconds(frames));

    sealed class Measurement
    {
        public LatencyProbe? Probe;
        public int InputFrames;
        public bool WantsInput;
        public bool WantsOutput;
    }
}
