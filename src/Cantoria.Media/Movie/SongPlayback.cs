namespace Cantoria.Media;

/// <summary>Plays a song's sound on the music bus, and so keeps song time. It starts paused. For one thread only.</summary>
public sealed class SongPlayback : IDisposable
{
    public const float DefaultReserveSeconds = 3;

    readonly Mixer mixer;
    readonly SongSound sound;
    readonly float[] block = new float[4096 * AudioFormat.Channels];
    readonly int reserveFrames;
    StreamSource stream;
    long written;

    /// <param name="reserveSeconds">How much sound must be there for playing to begin, or to go on after running dry.</param>
    public SongPlayback(Mixer mixer, SongSound sound, float reserveSeconds = DefaultReserveSeconds)
    {
        (this.mixer, this.sound) = (mixer, sound);
        reserveFrames = (int)Math.Clamp(AudioFormat.ToFrames(reserveSeconds * 1000), Mixer.MusicLatency * 2, int.MaxValue);
        stream = mixer.OpenStream(Bus.Music);
    }

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            stream.IsPaused = value || IsBuffering;
        }
    } = true;

    public float Volume
    {
        get => stream.Volume;
        set => stream.Volume = value;
    }

    /// <summary>Song time: the place in the song that is leaving the speaker now.</summary>
    public double TimeMs => AudioFormat.ToMilliseconds(stream.HeardFrames);

    public double DurationMs => AudioFormat.ToMilliseconds(sound.Length);

    /// <summary>The place in the song up to which the sound has arrived.</summary>
    public double BufferedMs => AudioFormat.ToMilliseconds(sound.Decoded);

    /// <summary>Whether enough has arrived to play on from here.</summary>
    public bool IsReady => sound.Covers(stream.HeardFrames, reserveFrames);

    /// <summary>It ran out of sound, and waits until it is ready again.</summary>
    public bool IsBuffering { get; private set; }

    public bool HasEnded => stream.HasEnded;

    Span<float> Room => block.AsSpan(0, Math.Min(block.Length, stream.FreeFrames * AudioFormat.Channels));

    /// <summary>The frame of the song that lies at a frame of the mixer's output clock.</summary>
    public long PositionAt(long outputFrame) => stream.PositionAt(outputFrame);

    public void Seek(double milliseconds)
    {
        var volume = Volume;
        stream.Dispose();
        written = Math.Clamp(AudioFormat.ToFrames(milliseconds), 0, sound.Length);
        stream = mixer.OpenStream(Bus.Music, written);
        stream.Volume = volume;
        IsBuffering = false;
        Pump();
    }

    /// <summary>Tops the mixer up. It holds a few seconds, so once per frame is ample.</summary>
    public void Pump()
    {
        while (sound.Read(written, Room) is > 0 and var frames)
            written += stream.Write(block.AsSpan(0, frames * AudioFormat.Channels));
        if (written == sound.Length)
            stream.Complete();

        IsBuffering = (IsBuffering || (stream.IsStarved && stream.BufferedFrames == 0)) && !IsReady;
        stream.IsPaused = IsPaused || IsBuffering;
    }

    public void Dispose() => stream.Dispose();
}
