using System.Buffers.Binary;

namespace Cantoria.Realtime;

/// <summary>One coded frame and, again, the one before it, so that a single lost packet is not heard at all.</summary>
readonly ref struct VoicePacket(uint number, ReadOnlySpan<byte> frame, ReadOnlySpan<byte> previous)
{
    /// <summary>Two frames of this size still fit one datagram.</summary>
    public const int MaxFrameBytes = 480;

    public const int MaxSize = HeaderSize + 2 * MaxFrameBytes;

    const int HeaderSize = sizeof(uint) + sizeof(ushort);

    public uint Number { get; } = number;
    public ReadOnlySpan<byte> Frame { get; } = frame;
    public ReadOnlySpan<byte> Previous { get; } = previous;

    public static bool TryParse(ReadOnlySpan<byte> bytes, out VoicePacket packet)
    {
        packet = default;
        if (bytes.Length is <= HeaderSize or > MaxSize)
            return false;
        int end = HeaderSize + BinaryPrimitives.ReadUInt16LittleEndian(bytes[sizeof(uint)..]);
        if (end == HeaderSize || end > bytes.Length)
            return false;
        packet = new VoicePacket(BinaryPrimitives.ReadUInt32LittleEndian(bytes), bytes[HeaderSize..end], bytes[end..]);
        return true;
    }

    public Span<byte> WriteTo(Span<byte> bytes)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Number);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[sizeof(uint)..], (ushort)Frame.Length);
        Frame.CopyTo(bytes[HeaderSize..]);
        Previous.CopyTo(bytes[(HeaderSize + Frame.Length)..]);
        return bytes[..(HeaderSize + Frame.Length + Previous.Length)];
    }
}
