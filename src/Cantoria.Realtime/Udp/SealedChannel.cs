using LiteNetLib;

namespace Cantoria.Realtime;

/// <summary>Sealed messages of any size over a connected peer. They leave at the socket's next update.</summary>
sealed class SealedChannel : ILink
{
    /// <summary>Each end adds this many random bytes to the salt, so no two connections share a key.</summary>
    public const int SaltPartSize = 16;

    const int Mtu = 1200;
    const int PieceSize = 1100;
    const int PieceHeaderSize = 2;
    const int MaxUnacknowledged = 8192;

    readonly Lock sending = new();
    readonly NetPeer peer;
    readonly Seal reliableOut, unreliableOut, reliableIn, unreliableIn;
    readonly Reassembly reassembly = new();

    public SealedChannel(NetPeer peer, byte[] tokenKey, byte[] salt, bool isRelay)
    {
        this.peer = peer;
        var up = (new Seal(tokenKey, salt, "reliable up"u8), new Seal(tokenKey, salt, "unreliable up"u8));
        var down = (new Seal(tokenKey, salt, "reliable down"u8), new Seal(tokenKey, salt, "unreliable down"u8));
        ((reliableOut, unreliableOut), (reliableIn, unreliableIn)) = isRelay ? (down, up) : (up, down);
    }

    /// <summary>A socket set up as both ends need it. Its events come on its own threads.</summary>
    /// <remarks>
    /// The runtime's own sockets, not the library's direct calls: a receive with a timeout that a signal interrupts, such as
    /// the one for a finished child process or a stop and resume of the process, fails with an interruption, which the
    /// library takes for a closed socket and so stops receiving for good. A relay would then hear nobody again.
    /// </remarks>
    public static NetManager CreateSocket(EventBasedNetListener events, bool useIPv6)
    {
        NetworkLog.Install();
        return new(events)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = useIPv6,
            MtuOverride = Mtu,
            MaxFragmentsCount = Message.MaxSize / 1000,
            DisconnectTimeout = 8000,
            UseNativeSockets = false,
        };
    }

    /// <summary>Says goodbye to all peers now, and leaves the half second that stopping takes to another thread.</summary>
    public static void CloseSocket(NetManager socket)
    {
        socket.DisconnectAll();
        new Thread(() => socket.Stop()) { IsBackground = true }.Start();
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        lock (sending)
        {
            if (reliable)
                SendWhole(message);
            else
                SendInPieces(message);
        }
    }

    /// <summary>Hands the listener the message that this packet completes. Tells whether the packet was genuine.</summary>
    public bool Receive(ReadOnlySpan<byte> packet, DeliveryMethod delivery, ILinkListener listener)
    {
        bool reliable = delivery == DeliveryMethod.ReliableOrdered;
        int size = packet.Length - Seal.Overhead;
        if (size < PieceHeaderSize)
            return false;
        var plain = size <= Mtu ? stackalloc byte[size] : new byte[size];
        var seal = reliable ? reliableIn : unreliableIn;
        lock (seal)
        {
            if (!seal.TryOpen(packet, plain, out long number))
                return false;
            if (reliable)
                listener.OnReceived(plain, reliable);
            else if (plain[1] == 1)
                listener.OnReceived(plain[PieceHeaderSize..], reliable);
            else if (reassembly.Add(number - plain[0], plain[0], plain[1], plain[PieceHeaderSize..]) is { } whole)
                listener.OnReceived(whole, reliable);
            return true;
        }
    }

    public void Dispose() => peer.Disconnect();

    void SendWhole(ReadOnlySpan<byte> message)
    {
        // A peer that keeps the connection alive but acknowledges nothing must not fill the memory.
        bool isData = message[0] >= (byte)MessageKind.Data;
        if (peer.GetPacketsCountInReliableQueue(0, ordered: true) > (isData ? MaxUnacknowledged : 2 * MaxUnacknowledged))
            return;
        var packet = new byte[message.Length + Seal.Overhead];
        reliableOut.Close(message, packet);
        peer.Send(packet, DeliveryMethod.ReliableOrdered);
    }

    void SendInPieces(ReadOnlySpan<byte> message)
    {
        Span<byte> plain = stackalloc byte[PieceHeaderSize + PieceSize];
        Span<byte> packet = stackalloc byte[plain.Length + Seal.Overhead];
        int count = (message.Length + PieceSize - 1) / PieceSize;
        for (int index = 0; index < count; index++)
        {
            var piece = message[(index * PieceSize)..Math.Min(message.Length, (index + 1) * PieceSize)];
            (plain[0], plain[1]) = ((byte)index, (byte)count);
            piece.CopyTo(plain[PieceHeaderSize..]);
            int size = PieceHeaderSize + piece.Length;
            unreliableOut.Close(plain[..size], packet[..(size + Seal.Overhead)]);
            peer.Send(packet[..(size + Seal.Overhead)], DeliveryMethod.Unreliable);
        }
    }
}
