using System.Numerics.Tensors;

namespace Cantoria.Media;

/// <summary>Sums the sources of three buses for a device, and keeps the output clock: the count of frames handed to it.</summary>
public sealed class Mixer(IAudioOutput output) : IDisposable
{
    /// <summary>The most frames that a source is asked for at once.</summary>
    public const int MaxBlock = 1024;

    /// <summary>Frames that the music bus takes from a source to the device, at every key.</summary>
    public const int MusicLatency = KeyShifter.Latency + Limiter.Latency;

    /// <summary>By then the last sound has left the effects and the device's buffers.</summary>
    const int SilenceBeforeIdle = AudioFormat.SampleRate;

    readonly Lock gate = new();
    readonly KeyShifter shifter = new();
    readonly Limiter limiter = new();
    readonly float[] scratch = new float[MaxBlock * AudioFormat.Channels];
    readonly float[] levels = [1, 1, 1];

    // Replaced whole and never changed, so that the audio thread needs no lock.
    volatile (AudioSource Source, Bus Bus)[] playing = [];
    long heard, busyUntil;
    bool running, isIdle;

    public IAudioOutput Output => output;

    /// <summary>The output clock.</summary>
    public long RenderedFrames => OutputTap.Written;

    /// <summary>The frame of the output clock that is leaving the speaker now. It never goes back.</summary>
    public long HeardFrames
    {
        get
        {
            lock (gate)
                return heard = Math.Max(heard, RenderedFrames - output.LatencyFrames);
        }
    }

    /// <summary>The music bus's frequency ratio; 1 leaves it untouched.</summary>
    public float PitchRatio
    {
        get => shifter.Ratio;
        set => shifter.Ratio = value;
    }

    /// <summary>The music bus after the key shift, in stereo, addressed by the output clock.</summary>
    public SampleTap MusicTap { get; } = new(AudioFormat.Channels, firstFrame: Limiter.Latency);

    /// <summary>All that the device is given, in stereo, addressed by the output clock.</summary>
    public SampleTap OutputTap { get; } = new(AudioFormat.Channels);

    public void Start()
    {
        if (Interlocked.Exchange(ref running, true))
            return;
        output.Start(Render);
        isIdle = false;
        Sweep();
    }

    public void Stop()
    {
        if (Interlocked.Exchange(ref running, false))
            output.Stop();
    }

    public void Dispose() => Stop();

    /// <summary>Sets the linear gain of a whole bus.</summary>
    public void SetLevel(Bus bus, float level) => levels[(int)bus] = level;

    /// <summary>Plays a source until it ends or is stopped.</summary>
    public T Play<T>(T source, Bus bus) where T : AudioSource
    {
        lock (gate)
        {
            playing = [.. playing.Where(entry => !entry.Source.IsFinished), (source, bus)];
            UpdateIdle();
        }
        return source;
    }

    /// <summary>
    /// Lets go of the sources that have ended, which the audio thread cannot do without allocating. With none left the
    /// device may rest, and the output clock with it.
    /// </summary>
    public void Sweep()
    {
        lock (gate)
        {
            if (Array.Exists(playing, entry => entry.Source.IsFinished))
                playing = Array.FindAll(playing, entry => !entry.Source.IsFinished);
            UpdateIdle();
        }
    }

    /// <summary>
    /// A paused, empty stream whose first frame counts as <paramref name="startFrame"/>. To seek, open another.
    /// </summary>
    public StreamSource OpenStream(Bus bus, long startFrame = 0, int capacityFrames = 4 * AudioFormat.SampleRate) =>
        Play(new StreamSource(this, startFrame, capacityFrames) { IsPaused = true }, bus);

    // A paused source counts as busy, since any thread may resume it without the mixer's knowledge.
    void UpdateIdle()
    {
        if (playing.Length > 0)
            busyUntil = RenderedFrames + SilenceBeforeIdle;
        if (isIdle != RenderedFrames >= busyUntil)
            output.SetIdle(isIdle = !isIdle);
    }

    void Render(Span<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            var block = stereo[..Math.Min(stereo.Length, scratch.Length)];
            RenderBlock(block);
            stereo = stereo[block.Length..];
        }
    }

    void RenderBlock(Span<float> block)
    {
        var now = RenderedFrames;
        block.Clear();
        Mix(Bus.Music, block, now + MusicLatency);
        DropIfDamaged(block);
        shifter.Process(block);
        MusicTap.Write(block);

        Mix(Bus.Effects, block, now + Limiter.Latency);
        Mix(Bus.Voices, block, now + Limiter.Latency);
        DropIfDamaged(block);
        limiter.Process(block);
        OutputTap.Write(block);
    }

    void Mix(Bus bus, Span<float> block, long outputFrame)
    {
        foreach (var entry in playing)
        {
            if (entry.Bus == bus && !entry.Source.IsFinished)
                entry.Source.MixInto(block, scratch, outputFrame, levels[(int)bus]);
        }
    }

    // One sample that is not a number, from a damaged file, would stay in the effects' memories for ever.
    static void DropIfDamaged(Span<float> block)
    {
        if (!float.IsFinite(TensorPrimitives.SumOfSquares<float>(block)))
            block.Clear();
    }
}
