using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Cantoria.Realtime;

/// <summary>
/// Puts a <see cref="Relay"/> on a UDP port, and lets in those who show a valid ticket. The ticket crosses the network in
/// the clear, so a connection counts as the member's only once a packet sealed with the ticket's key has come over it.
/// </summary>
public sealed class UdpRelayHost : IDisposable
{
    const int MaxConnectionsPerMember = 8;

    // Room for the member's own attempts among replays of a ticket that somebody has overheard.
    const int MaxUnprovedPerMember = 8;

    // Every app runs a relay, which mostly has nobody to serve and should then not keep a core awake.
    const int EmptyUpdateMs = 250;

    /// <summary>How long a connection may take to show that it holds the key, which a member's app does at once.</summary>
    public static readonly TimeSpan ProofTime = TimeSpan.FromSeconds(10);

    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly Relay relay;
    readonly TimeProvider time;
    readonly NetManager socket;
    readonly ITimer sweeper;
    readonly int busyUpdateMs;
    readonly Dictionary<string, List<Connection>> connections = [];

    /// <param name="log">Also takes what the network library has to say.</param>
    /// <exception cref="IOException">The port cannot be had.</exception>
    public UdpRelayHost(Relay relay, IPAddress address, int port = 0, ILogger? log = null)
    {
        (this.relay, time) = (relay, relay.Tokens.Time);
        if (log is not null)
            NetworkLog.WriteTo(log, time);
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += (peer, reader, _, delivery) =>
        {
            if (peer.Tag is Connection connection
                && connection.Channel.Receive(reader.GetRemainingBytesSpan(), delivery, connection.Session))
                Heard(connection);
            peer.NetManager.TriggerUpdate();
        };
        events.PeerDisconnectedEvent += (peer, _) => Drop(peer);

        bool isLoopback = IPAddress.IsLoopback(address), isIPv4 = address.AddressFamily == AddressFamily.InterNetwork;
        socket = SealedChannel.CreateSocket(events, useIPv6: !isIPv4);
        (busyUpdateMs, socket.UpdateTime) = (socket.UpdateTime, EmptyUpdateMs);
        var (v4, v6) = isIPv4 ? (address, IPAddress.IPv6Any) : (isLoopback ? IPAddress.Loopback : IPAddress.Any, address);
        if (!socket.Start(v4, v6, port))
            throw new IOException($"The relay cannot listen on UDP port {port} of {address}.");
        sweeper = time.CreateTimer(_ => Sweep(), null, SweepInterval, SweepInterval);
    }

    public int Port => socket.LocalPort;

    /// <summary>The connections held for a member, proved or not.</summary>
    public (int Proved, int Unproved) CountConnections(string member)
    {
        lock (gate)
        {
            var held = connections.GetValueOrDefault(member) ?? [];
            int proved = held.Count(connection => connection.IsProved);
            return (proved, held.Count - proved);
        }
    }

    public void Dispose()
    {
        sweeper.Dispose();
        SealedChannel.CloseSocket(socket);
    }

    void Admit(ConnectionRequest request)
    {
        var hello = request.Data.GetRemainingBytes();
        var ticket = hello.AsSpan(Math.Min(hello.Length, SealedChannel.SaltPartSize));
        if (hello.Length <= SealedChannel.SaltPartSize || relay.Tokens.LoginOf(ticket) is not var (member, expires))
        {
            request.Reject();
            return;
        }

        NetPeer? displaced;
        lock (gate)
        {
            var held = connections.GetValueOrDefault(member) ?? [];
            displaced = MakeRoom(held, connection => !connection.IsProved, MaxUnprovedPerMember, request.RemoteEndPoint);
            if (request.Accept() is not { } peer)
                return;

            var ownSalt = RandomNumberGenerator.GetBytes(SealedChannel.SaltPartSize);
            peer.Send(ownSalt, DeliveryMethod.ReliableOrdered);
            byte[] salt = [.. hello.AsSpan(0, SealedChannel.SaltPartSize), .. ownSalt];
            var channel = new SealedChannel(peer, relay.Tokens.KeyOf(ticket), salt, isRelay: true);

            // The welcome is sealed, so it tells nothing to whoever lacks the key; but old apps wait for it before they speak.
            var connection = new Connection(member, peer, channel, relay.Accept(member, channel), expires, time.GetUtcNow());
            peer.Tag = connection;
            connections[member] = [.. held, connection];
            socket.UpdateTime = busyUpdateMs;
            socket.TriggerUpdate();
        }
        displaced?.Disconnect();
    }

    /// <summary>The first genuine packet proves the key: now the connection counts, and a stale one gives way to it.</summary>
    void Heard(Connection connection)
    {
        NetPeer? displaced = null;
        connection.HeardAt = time.GetUtcNow();
        if (connection.IsProved)
            return;
        lock (gate)
        {
            if (connection.IsProved || connection.Peer.Tag != connection)
                return;
            var held = connections[connection.Member];
            displaced = MakeRoom(held, other => other.IsProved, MaxConnectionsPerMember, preferredFrom: null);
            connection.IsProved = true;
        }
        displaced?.Disconnect();
    }

    /// <summary>
    /// Lets go of the one of a kind that was heard from least recently when there are already as many as allowed. Among
    /// unproved ones it prefers one from the newcomer's own address, so that a stranger replaying a ticket displaces only
    /// their own attempts and not the member's.
    /// </summary>
    NetPeer? MakeRoom(List<Connection> held, Predicate<Connection> ofKind, int allowed, IPEndPoint? preferredFrom)
    {
        var kind = held.FindAll(ofKind);
        if (kind.Count < allowed)
            return null;
        var fromThere = preferredFrom is null ? [] : kind.FindAll(other => other.Peer.Address.Equals(preferredFrom.Address));
        var leaving = (fromThere.Count > 0 ? fromThere : kind).MinBy(other => other.HeardAt)!;
        Forget(leaving);
        return leaving.Peer;
    }

    /// <summary>No connection outlives the proof time unproved, nor its ticket unless it is seated in a room.</summary>
    void Sweep()
    {
        var now = time.GetUtcNow();
        List<NetPeer> expired = [];
        lock (gate)
        {
            foreach (var connection in connections.Values.SelectMany(held => held).ToArray())
            {
                bool isLate = !connection.IsProved && now - connection.OpenedAt > ProofTime;
                bool isOver = now > connection.Expires && connection.Session is RelaySession { Room: null };
                if (isLate || isOver)
                {
                    Forget(connection);
                    expired.Add(connection.Peer);
                }
            }
        }
        expired.ForEach(peer => peer.Disconnect());
    }

    void Drop(NetPeer peer)
    {
        lock (gate)
        {
            if (peer.Tag is Connection connection)
                Forget(connection);
        }
    }

    void Forget(Connection connection)
    {
        connection.Peer.Tag = null;
        var held = connections[connection.Member];
        held.Remove(connection);
        if (held.Count == 0)
            connections.Remove(connection.Member);
        if (connections.Count == 0)
            socket.UpdateTime = EmptyUpdateMs;
        connection.Session.OnClosed();
    }

    sealed class Connection(
        string member, NetPeer peer, SealedChannel channel, ILinkListener session, DateTimeOffset expires, DateTimeOffset openedAt)
    {
        public string Member => member;
        public NetPeer Peer => peer;
        public SealedChannel Channel => channel;
        public ILinkListener Session => session;
        public DateTimeOffset Expires => expires;
        public DateTimeOffset OpenedAt => openedAt;
        long heardAt = openedAt.UtcTicks;
        volatile bool isProved;

        /// <summary>When the last genuine packet came; written for each packet, outside the lock.</summary>
        public DateTimeOffset HeardAt
        {
            get => new(Volatile.Read(ref heardAt), TimeSpan.Zero);
            set => Volatile.Write(ref heardAt, value.UtcTicks);
        }

        public bool IsProved { get => isProved; set => isProved = value; }
    }
}
