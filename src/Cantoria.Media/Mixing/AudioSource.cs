namespace Cantoria.Media;

/// <summary>Something the mixer plays. Volume, pause and stop may be set from any thread, and never click.</summary>
public abstract class AudioSource
{
    /// <summary>The shortest ramp that is not heard as a click: 5 ms.</summary>
    public const int DeclickFrames = 240;

    volatile float volume = 1;
    volatile int stopFrames;
    volatile bool paused;
    volatile bool finished;
    bool hasSounded;
    float gain;
    float envelope;

    /// <summary>Linear gain.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Max(value, 0) : 0;
    }

    public bool IsPaused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>How long the very beginning takes to rise to full volume.</summary>
    public int FadeInFrames { get; init; }

    /// <summary>True once the mixer has taken the last of it.</summary>
    public bool IsFinished => finished;

    public bool IsStopping => stopFrames > 0;

    public bool IsFading => !finished && (stopFrames > DeclickFrames || (FadeInFrames > 0 && !hasSounded));

    /// <summary>Fades out and leaves the mixer for good.</summary>
    public void Stop(int fadeFrames = DeclickFrames) => stopFrames = Math.Max(fadeFrames, 1);

    /// <summary>
    /// Writes the next frames into a cleared buffer, on the audio thread: no locks, no allocation.
    /// <paramref name="outputFrame"/> is where the first of them will lie on the output clock. False ends the source.
    /// </summary>
    protected abstract bool Read(Span<float> stereo, long outputFrame);

    internal void MixInto(Span<float> bus, Span<float> scratch, long outputFrame, float busLevel)
    {
        var stopping = stopFrames;
        var audible = stopping == 0 && !paused;
        if (!audible && envelope == 0)
        {
            finished = stopping > 0;
            return;
        }

        var slope = audible
            ? 1f / (hasSounded ? DeclickFrames : Math.Max(FadeInFrames, 1))
            : -1f / (stopping > 0 ? stopping : DeclickFrames);
        var frames = bus.Length / 2;
        if (!audible)
            frames = Math.Min(frames, (int)MathF.Ceiling(envelope / -slope));

        var block = scratch[..(frames * 2)];
        block.Clear();
        var more = Read(block, outputFrame);

        var target = volume * busLevel;
        if (envelope == 0)
            gain = target;
        for (var i = 0; i < block.Length; i += 2)
        {
            envelope = Math.Clamp(envelope + slope, 0, 1);
            gain += Math.Clamp(target - gain, -1f / DeclickFrames, 1f / DeclickFrames);
            bus[i] += block[i] * gain * envelope;
            bus[i + 1] += block[i + 1] * gain * envelope;
        }

        hasSounded |= envelope == 1;
        finished = !more || (stopping > 0 && envelope == 0);
    }
}
