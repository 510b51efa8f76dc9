namespace Cantoria.Realtime;

/// <summary>One stay of one member in a room, with what has arrived from them.</summary>
public sealed class RoomMember
{
    const int MaxWaitingPackets = 4096;
    const int MaxWaitingBytes = 4 << 20;

    // A room streams small packets several times a second, so their buffers are taken back and lent again.
    const int KeptBufferSize = 2048;
    const int MaxKeptBuffers = 16;

    readonly Queue<DataPacket> packets = new();
    readonly Stack<byte[]> spareBuffers = new();
    byte[]? lastTaken;
    int waitingBytes;

    internal RoomMember(ushort senderId, string name) => (SenderId, Name) = (senderId, name);

    public ushort SenderId { get; }

    /// <summary>The name in the member's token, as the relay states it.</summary>
    public string Name { get; }

    public VoiceReceiver Voice { get; } = new();

    /// <summary>The newest camera picture, still compressed, until it is taken.</summary>
    public byte[]? Picture { get; internal set; }

    public int WaitingPackets => packets.Count;

    internal uint PictureNumber { get; set; }

    public DataPacket? PeekPacket() => packets.TryPeek(out var packet) ? packet : null;

    /// <summary>The oldest packet, whose bytes stay the caller's until the next poll.</summary>
    public DataPacket? TakePacket()
    {
        TakeBackLastBuffer();
        if (!packets.TryDequeue(out var packet))
            return null;
        waitingBytes -= packet.Payload.Count;
        lastTaken = packet.Payload.Array;
        return packet;
    }

    public byte[]? TakePicture()
    {
        var picture = Picture;
        Picture = null;
        return picture;
    }

    internal bool TryEnqueue(ReadOnlySpan<byte> payload, byte tag, uint microseconds)
    {
        TakeBackLastBuffer();
        if (packets.Count >= MaxWaitingPackets || waitingBytes + payload.Length > MaxWaitingBytes)
            return false;
        // Behind a reader that falls behind, packets get buffers of their own sizes, so what waits stays near its count.
        var buffer = payload.Length > KeptBufferSize ? new byte[payload.Length]
            : spareBuffers.TryPop(out var spare) ? spare
            : new byte[packets.Count < MaxKeptBuffers ? KeptBufferSize : payload.Length];
        payload.CopyTo(buffer);
        packets.Enqueue(new DataPacket(new ArraySegment<byte>(buffer, 0, payload.Length), tag, microseconds));
        waitingBytes += payload.Length;
        return true;
    }

    void TakeBackLastBuffer()
    {
        if (lastTaken is { Length: KeptBufferSize } buffer && spareBuffers.Count < MaxKeptBuffers)
            spareBuffers.Push(buffer);
        lastTaken = null;
    }
}
