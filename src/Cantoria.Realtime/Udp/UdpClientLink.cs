using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;

namespace Cantoria.Realtime;

/// <summary>The member's end of a UDP connection. Nothing here makes the caller wait for the network.</summary>
sealed class UdpClientLink : ILink
{
    readonly Lock gate = new();
    readonly ILinkListener listener;
    volatile NetManager? socket;
    volatile SealedChannel? channel;
    bool isDisposed;

    public UdpClientLink(string endpoint, string loginToken, ILinkListener listener)
    {
        this.listener = listener;
        _ = Task.Run(async () =>
        {
            if (RelayTokens.SplitLoginToken(loginToken) is not var (ticket, key)
                || await ResolveAsync(endpoint) is not { } relay
                || !TryConnect(relay, ticket, key))
                listener.OnClosed();
        });
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        channel?.Send(message, reliable);
        socket?.TriggerUpdate();
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            if (socket is not null)
                SealedChannel.CloseSocket(socket);
            socket = null;
        }
    }

    static async Task<IPEndPoint?> ResolveAsync(string endpoint)
    {
        if (!Uri.TryCreate("udp://" + endpoint, UriKind.Absolute, out var uri) || uri.Port <= 0)
            return null;
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(uri.IdnHost);
            return addresses.MinBy(address => address.AddressFamily) is { } best ? new IPEndPoint(best, uri.Port) : null;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }

    bool TryConnect(IPEndPoint relay, byte[] ticket, byte[] key)
    {
        var ownSalt = RandomNumberGenerator.GetBytes(SealedChannel.SaltPartSize);
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerDisconnectedEvent += (_, _) => listener.OnClosed();
        events.NetworkReceiveEvent += (peer, reader, _, delivery) =>
        {
            // The relay's first message is its part of the salt; everything after it is sealed.
            if (channel is { } open)
                open.Receive(reader.GetRemainingBytesSpan(), delivery, listener);
            else if (delivery == DeliveryMethod.ReliableOrdered)
                channel = new SealedChannel(peer, key, [.. ownSalt, .. reader.GetRemainingBytesSpan()], isRelay: false);
        };

        lock (gate)
        {
            if (isDisposed)
                return true;
            socket = SealedChannel.CreateSocket(events, useIPv6: relay.AddressFamily == AddressFamily.InterNetworkV6);
            bool isLocal = IPAddress.IsLoopback(relay.Address);
            return socket.Start(isLocal ? IPAddress.Loopback : IPAddress.Any, isLocal ? IPAddress.IPv6Loopback : IPAddress.IPv6Any, 0)
                && socket.Connect(relay, (ReadOnlySpan<byte>)[.. ownSalt, .. ticket]) is not null;
        }
    }
}
