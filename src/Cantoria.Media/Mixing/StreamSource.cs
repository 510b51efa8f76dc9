namespace Cantoria.Media;

/// <summary>Stereo sound that one thread supplies as it goes, and that knows exactly how much of it has been heard.</summary>
public sealed class StreamSource : AudioSource, IDisposable
{
    const int Channels = AudioFormat.Channels;

    readonly Mixer mixer;
    readonly long startFrame;
    readonly float[] ring;
    readonly Timeline timeline = new();
    long written;
    long taken;
    volatile bool complete;
    volatile bool starved;

    internal StreamSource(Mixer mixer, long startFrame, int capacityFrames) =>
        (this.mixer, this.startFrame, ring) = (mixer, startFrame, new float[capacityFrames * Channels]);

    /// <summary>Frames written that the mixer has not taken yet.</summary>
    public int BufferedFrames => (int)(Volatile.Read(ref written) - Volatile.Read(ref taken));

    public int FreeFrames => ring.Length / Channels - BufferedFrames;

    /// <summary>True while it should be playing but has run dry. Its position stands still meanwhile.</summary>
    public bool IsStarved => starved && !IsPaused && !complete;

    /// <summary>The frame of the stream that is leaving the speaker now. For a song this is song time.</summary>
    public long HeardFrames => PositionAt(mixer.HeardFrames);

    /// <summary>True once the stream is complete and its last frame has been heard.</summary>
    public bool HasEnded => complete && HeardFrames - startFrame == Volatile.Read(ref written);

    /// <summary>The frame of the stream that lies at a frame of the output clock, across pauses and dry spells.</summary>
    public long PositionAt(long outputFrame) => startFrame + timeline.PositionAt(outputFrame);

    /// <summary>Takes as many whole frames as there is room for, and answers how many. Never blocks.</summary>
    public int Write(ReadOnlySpan<float> stereo)
    {
        var frames = Math.Min(stereo.Length / Channels, FreeFrames);
        Ring.Write(ring, written * Channels, stereo[..(frames * Channels)]);
        Volatile.Write(ref written, written + frames);
        return frames;
    }

    /// <summary>Says that nothing more will be written.</summary>
    public void Complete() => complete = true;

    public void Dispose() => Stop();

    protected override bool Read(Span<float> stereo, long outputFrame)
    {
        var last = complete;
        var frames = Math.Min(stereo.Length / Channels, BufferedFrames);
        starved = frames < stereo.Length / Channels;
        Ring.Read(ring, taken * Channels, stereo[..(frames * Channels)]);
        timeline.Add(outputFrame, frames);
        Volatile.Write(ref taken, taken + frames);
        return !last || BufferedFrames > 0;
    }
}
