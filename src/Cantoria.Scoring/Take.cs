using System.Numerics;
using System.Runtime.InteropServices;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

/// <summary>All that was heard of one performance, frame by frame of song time. Its bytes are the saved stream.</summary>
public sealed class Take
{
    const int Magic = 'S' | 'K' << 8 | 'P' << 16 | 'B' << 24;
    const int Version = 1;

    readonly TakeFrame[] frames;

    internal Take(int length) => frames = new TakeFrame[length];

    internal int Length => frames.Length;

    /// <summary>Outside the take nothing was heard, and nothing is kept.</summary>
    internal TakeFrame this[int index]
    {
        get => (uint)index < frames.Length ? frames[index] : default;
        set
        {
            if ((uint)index < frames.Length)
                frames[index] = value;
        }
    }

    /// <summary>Reads a saved stream; null when it is malformed.</summary>
    public static Take? FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length % sizeof(int) != 0
            || MemoryMarshal.Cast<byte, int>(bytes) is not [Magic, Version, var checksum, .. var body]
            || checksum != Checksum(body))
            return null;

        var frames = MemoryMarshal.Cast<int, TakeFrame>(body);
        var take = new Take(frames.Length);
        frames.CopyTo(take.frames);
        return take.frames.All(IsSensible) ? take : null;
    }

    /// <summary>Little-endian: "SKPB", the version and a checksum as 32-bit words, then 16 bytes a frame.</summary>
    public byte[] ToBytes()
    {
        var body = MemoryMarshal.Cast<TakeFrame, int>(frames.AsSpan());
        return MemoryMarshal.AsBytes<int>([Magic, Version, Checksum(body), .. body]).ToArray();
    }

    static bool IsSensible(TakeFrame frame) =>
        frame is { Key: >= NUM_SKORVA_MIN_KEY and <= NUM_SKORVA_MAX_KEY }
        && frame.Voice is { Midi: >= 0 and <= 127, LevelDb: >= -200 and <= 200, Clarity: >= 0 and <= 1 };

    static int Checksum(ReadOnlySpan<int> words)
    {
        var sum = ~0u;
        foreach (var word in words)
            sum = BitOperations.Crc32C(sum, (uint)word);
        return (int)sum;
    }
}
