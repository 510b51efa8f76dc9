using Concentus;
using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>Turns one member's packets back into continuous sound, making up what is lost.</summary>
public sealed class VoiceReceiver
{
    const int CrossfadeLength = SampleRate * 5 / 1000 * Channels;

    readonly Lock gate = new();
    readonly JitterBuffer buffer = new();
    readonly float[] decoded = new float[FrameSamples * Channels];
    IOpusDecoder? decoder;
    long clock, playing = -1;
    int consumed = FrameSamples;

    public float Volume { get; set; } = 1;
    public bool IsMuted { get; set; }

    /// <summary>The root mean square of the frame being played, before the volume.</summary>
    public float Level { get; private set; }

    /// <summary>The sender's time stamp of what was mixed last. It stands while the stream does; null before any sound.</summary>
    public uint? Microseconds => Volatile.Read(ref playing) is >= 0 and var samples ? ToMicroseconds(samples) : null;

    public VoiceStatistics Statistics
    {
        get
        {
            lock (gate)
                return buffer.Statistics;
        }
    }

    internal void Receive(ReadOnlySpan<byte> bytes)
    {
        if (!VoicePacket.TryParse(bytes, out var packet))
            return;
        lock (gate)
            buffer.Add(packet, clock);
    }

    internal void MixInto(Span<float> stereo)
    {
        while (stereo.Length >= Channels)
        {
            int count = stereo.Length / Channels;
            if (consumed < FrameSamples || TryDecodeNext())
            {
                count = Math.Min(count, FrameSamples - consumed);
                float gain = IsMuted ? 0 : Volume;
                for (int i = 0; i < count * Channels; i++)
                    stereo[i] += gain * decoded[consumed * Channels + i];
                consumed += count;
            }
            stereo = stereo[(count * Channels)..];
            lock (gate)
                clock += count;
        }
    }

    bool TryDecodeNext()
    {
        JitterBuffer.Playout playout;
        lock (gate)
            playout = buffer.Take(clock);
        if (!playout.IsDue)
        {
            Level = 0;
            return false;
        }

        if (playout.Skipped is null)
            Decode(playout.Frame);
        else
            DecodeAcross(playout.Skipped, playout.Frame);

        float energy = 0;
        foreach (float sample in decoded)
            energy += sample * sample;
        Level = MathF.Sqrt(energy / decoded.Length);
        Volatile.Write(ref playing, playout.Number * FrameSamples);
        consumed = 0;
        return true;
    }

    /// <summary>Fades from the start of a skipped frame into the next one, so that the cut does not click.</summary>
    void DecodeAcross(byte[] skipped, byte[]? frame)
    {
        Span<float> fading = stackalloc float[CrossfadeLength];
        Decode(skipped);
        decoded.AsSpan(0, CrossfadeLength).CopyTo(fading);
        Decode(frame);
        for (int i = 0; i < CrossfadeLength; i++)
            decoded[i] = float.Lerp(fading[i], decoded[i], (float)i / CrossfadeLength);
    }

    void Decode(byte[]? frame)
    {
        decoder ??= OpusCodecFactory.CreateDecoder(SampleRate, Channels);
        try
        {
            decoded.AsSpan(decoder.Decode(frame, decoded, FrameSamples) * Channels).Clear();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The bytes are a peer's, and the codec throws all kinds of exceptions at bad ones.
            decoder = null;
            decoded.AsSpan().Clear();
        }
    }
}
