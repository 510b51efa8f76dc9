using Cantoria.Media;

namespace Cantoria.Testing;

/// <summary>A speaker and a microphone that move only when the test pumps them.</summary>
public sealed class FakeSoundCard : IAudioOutput, IAudioInput
{
    /// <summary>One step of the stage, a sixtieth of a second.</summary>
    public const int FramesPerStep = 800;

    readonly Lock gate = new();
    readonly float[] air = new float[2 * AudioFormat.SampleRate];
    float[] stereo = [];
    float[] mono = [];
    int warmUpLeft;
    List<float>? recording;
    Action<Span<float>>? render;
    Action<ReadOnlySpan<float>>? receive;

    public AudioRoute Route { get; set; } = AudioRoute.Wired;

    public int OutputLatencyFrames { get; set; }

    public int InputLatencyFrames { get; set; }

    /// <summary>By how much each device's buffers have grown. It makes the loopback longer by twice that.</summary>
    public int AddedLatencyFrames { get; set; }

    /// <summary>What the mixer last said. The card goes on all the same.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>False is a machine without a microphone, or, during a capture, a plug pulled out.</summary>
    public bool HasMicrophone { get; set; } = true;

    /// <summary>The microphone is still there, but delivers nothing.</summary>
    public bool IsMicrophoneStuck { get; set; }

    /// <summary>How long a microphone that has just been opened delivers nothing, as real ones take a while to start.</summary>
    public int MicrophoneWarmUpFrames { get; set; }

    /// <summary>What is sung: the sample for each frame of <see cref="Position"/>.</summary>
    public Func<long, float>? Voice { get; set; }

    /// <summary>When set, the microphone hears the speaker this many frames after they were rendered.</summary>
    public int? LoopbackDelayFrames { get; set; }

    public float LoopbackGain { get; set; } = 0.5f;

    /// <summary>Frames pumped while the output ran, which is the mixer's output clock.</summary>
    public long Position { get; private set; }

    public bool IsPlaying => render != null;

    public bool IsCapturing => receive != null;

    /// <summary>The rate that the microphone was last opened with.</summary>
    public int? RequestedRate { get; private set; }

    /// <summary>The loudest sample of the latest pump.</summary>
    public float Peak { get; private set; }

    int IAudioOutput.LatencyFrames => OutputLatencyFrames + AddedLatencyFrames;

    // As a real device, the microphone has buffers only while it is open.
    int IAudioInput.LatencyFrames => IsCapturing ? InputLatencyFrames + AddedLatencyFrames : 0;

    bool IAudioInput.IsAvailable => HasMicrophone;

    /// <summary>Sings mono samples, beginning now.</summary>
    public void Sing(float[] samples)
    {
        var start = Position;
        Voice = frame => frame - start < samples.Length ? samples[frame - start] : 0;
    }

    /// <summary>The interleaved stereo that is played while <paramref name="action"/> runs.</summary>
    public float[] Record(Action action)
    {
        var heard = recording = [];
        action();
        recording = null;
        return [.. heard];
    }

    /// <summary>Pumps for a while and answers the interleaved stereo that was played.</summary>
    public float[] Listen(double seconds, int blockFrames = FramesPerStep) => Record(() => Run(seconds, blockFrames));

    public void Run(double seconds, int blockFrames = FramesPerStep)
    {
        for (var left = (int)AudioFormat.ToFrames(seconds * 1000); left > 0; left -= blockFrames)
            Pump(Math.Min(left, blockFrames));
    }

    /// <summary>Plays, then captures, the same stretch of time.</summary>
    public void Pump(int frames = FramesPerStep)
    {
        lock (gate)
        {
            if (render == null)
                return;
            if (mono.Length != frames)
                (stereo, mono) = (new float[frames * 2], new float[frames]);

            render(stereo);
            recording?.AddRange(stereo);
            Peak = 0;
            for (var i = 0; i < frames; i++, Position++)
            {
                Peak = Math.Max(Peak, Math.Max(Math.Abs(stereo[2 * i]), Math.Abs(stereo[2 * i + 1])));
                air[Position % air.Length] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
                mono[i] = receive == null ? 0 : Voice?.Invoke(Position) ?? 0;
                if (Position - LoopbackDelayFrames - 2 * AddedLatencyFrames is long played and >= 0)
                    mono[i] += LoopbackGain * air[played % air.Length];
            }

            if (warmUpLeft > 0)
                warmUpLeft -= frames;
            else if (HasMicrophone && !IsMicrophoneStuck)
                receive?.Invoke(mono);
        }
    }

    void IAudioOutput.Start(Action<Span<float>> render) => this.render = render;

    void IAudioOutput.SetIdle(bool isIdle) => IsIdle = isIdle;

    void IAudioOutput.Stop()
    {
        lock (gate)
            render = null;
    }

    bool IAudioInput.Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
    {
        if (HasMicrophone)
            (RequestedRate, this.receive, warmUpLeft) = (deviceRate, receive, MicrophoneWarmUpFrames);
        return HasMicrophone;
    }

    void IAudioInput.Stop()
    {
        lock (gate)
            receive = null;
    }
}
