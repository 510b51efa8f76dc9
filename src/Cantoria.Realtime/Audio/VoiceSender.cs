using Concentus;
using Concentus.Enums;
using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>Cuts the own sound into Opus frames and sends them. Coding allocates: keep it off the audio thread.</summary>
public sealed class VoiceSender
{
    const int TalkBitrate = 40_000;
    const int MusicBitrate = 128_000;

    readonly Lock gate = new();
    readonly Action<ReadOnlySpan<byte>> send;
    readonly float[] pending = new float[FrameSamples * Channels];
    readonly byte[] previous = new byte[VoicePacket.MaxFrameBytes];
    IOpusEncoder? encoder;
    int previousLength;
    long position;

    internal VoiceSender(Action<ReadOnlySpan<byte>> send) => this.send = send;

    /// <summary>While false nothing is sent, though the stream's time goes on.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Music goes in stereo at a high bit rate, talk in mono at a low one.</summary>
    public bool CarriesMusic { get; set; }

    /// <summary>The time stamp of the next sample to be written.</summary>
    public uint Microseconds => ToMicroseconds(Volatile.Read(ref position));

    public void Write(ReadOnlySpan<float> stereo)
    {
        lock (gate)
        {
            while (stereo.Length >= Channels)
            {
                int filled = (int)(position % FrameSamples);
                int count = Math.Min(FrameSamples - filled, stereo.Length / Channels);
                stereo[..(count * Channels)].CopyTo(pending.AsSpan(filled * Channels));
                stereo = stereo[(count * Channels)..];
                Volatile.Write(ref position, position + count);
                if (filled + count == FrameSamples)
                    SendFrame((uint)(position / FrameSamples - 1));
            }
        }
    }

    void SendFrame(uint number)
    {
        if (!IsActive)
        {
            previousLength = 0;
            return;
        }

        // The low-delay mode also suits singing better than the speech model does.
        encoder ??= OpusCodecFactory.CreateEncoder(SampleRate, Channels, OpusApplication.OPUS_APPLICATION_RESTRICTED_LOWDELAY);
        encoder.Complexity = 5;
        encoder.Bitrate = CarriesMusic ? MusicBitrate : TalkBitrate;
        encoder.ForceChannels = CarriesMusic ? Channels : 1;

        Span<byte> frame = stackalloc byte[VoicePacket.MaxFrameBytes];
        frame = frame[..encoder.Encode(pending, FrameSamples, frame, frame.Length)];
        send(new VoicePacket(number, frame, previous.AsSpan(0, previousLength)).WriteTo(stackalloc byte[VoicePacket.MaxSize]));
        frame.CopyTo(previous);
        previousLength = frame.Length;
    }
}
