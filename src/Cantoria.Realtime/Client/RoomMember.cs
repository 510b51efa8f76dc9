namespace Cantoria.Realtime;

/// <summary>One stay of one member in a room, with what has arrived from them.</summary>
public sealed class RoomMember
{
    const int MaxWaitingPackets = 4096;
    const int MaxWaitingBytes = 4 << 20;

    readonly Queue<DataPacket> packets = new();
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

    public DataPacket? TakePacket()
    {
        if (packets.TryDequeue(out var packet))
            waitingBytes -= packet.Payload.Length;
        return packet;
    }

    public byte[]? TakePicture()
    {
        var picture = Picture;
        Picture = null;
        return picture;
    }

    internal bool TryEnqueue(DataPacket packet)
    {
        if (packets.Count >= MaxWaitingPackets || waitingBytes + packet.Payload.Length > MaxWaitingBytes)
            return false;
        packets.Enqueue(packet);
        waitingBytes += packet.Payload.Length;
        return true;
    }
}
