using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;

namespace Cantoria.Realtime;

/// <summary>Puts a <see cref="Relay"/> on a UDP port, and lets in those who show a valid ticket.</summary>
public sealed class UdpRelayHost : IDisposable
{
    const int MaxConnectionsPerMember = 8;

    // Every app runs a relay, which mostly has nobody to serve and should then not keep a core awake.
    const int EmptyUpdateMs = 250;

    readonly Relay relay;
    readonly NetManager socket;
    readonly int busyUpdateMs;
    readonly Dictionary<string, int> connectionCounts = [];

    /// <exception cref="IOException">The port cannot be had.</exception>
    public UdpRelayHost(Relay relay, IPAddress address, int port = 0)
    {
        this.relay = relay;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += (peer, reader, _, delivery) =>
        {
            if (peer.Tag is Connection connection)
                connection.Channel.Receive(reader.GetRemainingBytesSpan(), delivery, connection.Session);
            peer.NetManager.TriggerUpdate();
        };
        events.PeerDisconnectedEvent += (peer, _) => Drop(peer);

        bool isLoopback = IPAddress.IsLoopback(address), isIPv4 = address.AddressFamily == AddressFamily.InterNetwork;
        socket = SealedChannel.CreateSocket(events, useIPv6: !isIPv4);
        (busyUpdateMs, socket.UpdateTime) = (socket.UpdateTime, EmptyUpdateMs);
        var (v4, v6) = isIPv4 ? (address, IPAddress.IPv6Any) : (isLoopback ? IPAddress.Loopback : IPAddress.Any, address);
        if (!socket.Start(v4, v6, port))
            throw new IOException($"The relay cannot listen on UDP port {port} of {address}.");
    }

    public int Port => socket.LocalPort;

    public void Dispose() => SealedChannel.CloseSocket(socket);

    void Admit(ConnectionRequest request)
    {
        var hello = request.Data.GetRemainingBytes();
        var ticket = hello.AsSpan(Math.Min(hello.Length, SealedChannel.SaltPartSize));
        lock (connectionCounts)
        {
            if (relay.Tokens.MemberOf(ticket) is not { } member
                || connectionCounts.GetValueOrDefault(member) >= MaxConnectionsPerMember)
            {
                request.Reject();
                return;
            }
            if (request.Accept() is not { } peer)
                return;

            connectionCounts[member] = connectionCounts.GetValueOrDefault(member) + 1;
            var ownSalt = RandomNumberGenerator.GetBytes(SealedChannel.SaltPartSize);
            peer.Send(ownSalt, DeliveryMethod.ReliableOrdered);
            byte[] salt = [.. hello.AsSpan(0, SealedChannel.SaltPartSize), .. ownSalt];
            var channel = new SealedChannel(peer, relay.Tokens.KeyOf(ticket), salt, isRelay: true);
            peer.Tag = new Connection(member, channel, relay.Accept(member, channel));
            socket.UpdateTime = busyUpdateMs;
            socket.TriggerUpdate();
        }
    }

    void Drop(NetPeer peer)
    {
        lock (connectionCounts)
        {
            if (peer.Tag is not Connection connection)
                return;
            peer.Tag = null;
            if (--connectionCounts[connection.Member] == 0)
                connectionCounts.Remove(connection.Member);
            if (connectionCounts.Count == 0)
                socket.UpdateTime = EmptyUpdateMs;
            connection.Session.OnClosed();
        }
    }

    sealed record Connection(string Member, SealedChannel Channel, ILinkListener Session);
}
