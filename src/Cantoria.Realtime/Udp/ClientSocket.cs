using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;

namespace Cantoria.Realtime;

/// <summary>A member's socket, and their half of the handshake that opens a sealed channel to the relay.</summary>
sealed class ClientSocket(IPEndPoint relay, ILinkListener listener) : ILink
{
    readonly EventBasedNetListener events = new();
    volatile SealedChannel? channel;

    public NetManager Manager =>
        field ??= SealedChannel.CreateSocket(events, relay.AddressFamily == AddressFamily.InterNetworkV6);

    /// <param name="isManual">The caller polls and updates <see cref="Manager"/>, which then has no threads.</param>
    public bool Connect(byte[] ticket, byte[] key, bool isManual = false)
    {
        var ownSalt = RandomNumberGenerator.GetBytes(SealedChannel.SaltPartSize);
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerDisconnectedEvent += (_, _) => listener.OnClosed();
        events.NetworkReceiveEvent += (peer, reader, _, delivery) =>
        {
            // The relay's first message is its part of the salt; everything after it is sealed.
            if (channel is { } open)
                open.Receive(reader.GetRemainingBytesSpan(), delivery, listener);
            else if (delivery == DeliveryMethod.ReliableOrdered)
            {
                channel = new SealedChannel(peer, key, [.. ownSalt, .. reader.GetRemainingBytesSpan()], isRelay: false);

                // The relay counts the connection as this member's only once something sealed with the key has come.
                new Message(MessageKind.Proof).SendOver(channel);
                Manager.TriggerUpdate();
            }
        };

        var (v4, v6) = IPAddress.IsLoopback(relay.Address)
            ? (IPAddress.Loopback, IPAddress.IPv6Loopback)
            : (IPAddress.Any, IPAddress.IPv6Any);
        ReadOnlySpan<byte> hello = [.. ownSalt, .. ticket];
        return Manager.Start(v4, v6, port: 0, isManual) && Manager.Connect(relay, hello) is not null;
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        channel?.Send(message, reliable);
        Manager.TriggerUpdate();
    }

    public void Dispose() => SealedChannel.CloseSocket(Manager);
}
