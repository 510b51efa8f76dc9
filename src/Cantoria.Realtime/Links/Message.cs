using System.Buffers.Binary;

namespace Cantoria.Realtime;

/// <summary>
/// What crosses a link. <see cref="Peer"/> is the recipient on the way to the relay and the sender on the way from it,
/// so a member has no field in which to claim another's identity.
/// </summary>
readonly ref struct Message(MessageKind kind, ushort peer = Message.Everyone, ReadOnlySpan<byte> body = default)
{
    public const ushort Everyone = 0;
    public const int HeaderSize = 3;
    public const int MaxSize = 256 * 1024;

    /// <summary>What is copied on the stack rather than into a new array: a data packet of the app's usual size, whole.</summary>
    public const int StackSize = 2048;

    public MessageKind Kind { get; } = kind;
    public ushort Peer { get; } = peer;
    public ReadOnlySpan<byte> Body { get; } = body;

    public static bool TryParse(ReadOnlySpan<byte> bytes, out Message message)
    {
        bool fits = bytes.Length is >= HeaderSize and <= MaxSize;
        message = fits
            ? new((MessageKind)bytes[0], BinaryPrimitives.ReadUInt16LittleEndian(bytes[1..]), bytes[HeaderSize..])
            : default;
        return fits;
    }

    public void SendOver(ILink link, bool reliable = true)
    {
        int size = HeaderSize + Body.Length;
        var bytes = size <= StackSize ? stackalloc byte[size] : new byte[size];
        bytes[0] = (byte)Kind;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[1..], Peer);
        Body.CopyTo(bytes[HeaderSize..]);
        link.Send(bytes, reliable);
    }
}
