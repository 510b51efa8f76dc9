using Cantoria.Realtime;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Testing;

/// <summary>
/// The real relay behind links that live in memory and lose, repeat and reorder packets as a seed decides.
/// Nothing moves but in <see cref="Advance"/>, so a run can be repeated exactly. The faults apply to each leg.
/// </summary>
public sealed class MemoryNetwork : IRelayConnector
{
    readonly Lock gate = new();
    readonly Random random;
    readonly PriorityQueue<Action, (TimeSpan Due, long Order)> underWay = new();
    readonly List<(string Member, End Client, End Server)> connections = [];
    readonly HashSet<string> unplugged = [];
    TimeSpan now;
    long order;

    public MemoryNetwork(int seed = 0, Relay? relay = null)
    {
        random = new Random(seed);
        Relay = relay ?? new Relay(new RelayTokens(new FakeTimeProvider()), (_, _) => true);
    }

    public Relay Relay { get; }
    public string Endpoint => "memory:1";

    /// <summary>The share of packets that is lost.</summary>
    public double Loss { get; set; }

    /// <summary>The share of packets that arrives twice.</summary>
    public double Repeat { get; set; }

    public TimeSpan MinDelay { get; set; }

    /// <summary>Each packet takes its own time up to this, which reorders them.</summary>
    public TimeSpan MaxDelay { get; set; }

    /// <summary>Whether members' reliable data suffers as well, which is worse than any real link.</summary>
    public bool HarmsReliable { get; set; }

    /// <summary>How long both ends take to notice that a link is dead.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    public string LoginToken(string member) => Relay.Tokens.IssueLoginToken(member);

    public string RoomToken(string roomUri, string member) => Relay.Tokens.IssueRoomToken(roomUri, member);

    public ILink Connect(string endpoint, string loginToken, ILinkListener listener)
    {
        var (client, server) = (new End(this) { Listener = listener }, new End(this));
        (client.Other, server.Other) = (server, client);
        string? member = RelayTokens.SplitLoginToken(loginToken) is var (ticket, _) ? Relay.Tokens.MemberOf(ticket) : null;
        if (member is null || unplugged.Contains(member))
        {
            Schedule(member is null ? TimeSpan.Zero : Timeout, client.Close);
        }
        else
        {
            connections.Add((member, client, server));
            server.Listener = Relay.Accept(member, server);
        }
        return client;
    }

    /// <summary>Pulls a member's plug: nothing passes, and logins fail, until <see cref="Revive"/>.</summary>
    public void Kill(string member)
    {
        unplugged.Add(member);
        foreach (var (_, client, server) in connections.Where(connection => connection.Member == member))
        {
            client.IsCut = server.IsCut = true;
            Schedule(Timeout, client.Close);
            Schedule(Timeout, server.Close);
        }
    }

    public void Revive(string member) => unplugged.Remove(member);

    public void Advance(TimeSpan time)
    {
        var end = now + time;
        while (TakeDue(end) is { } arrival)
            arrival();
        now = end;
    }

    Action? TakeDue(TimeSpan end)
    {
        lock (gate)
        {
            if (!underWay.TryPeek(out _, out var at) || at.Due > end)
                return null;
            now = at.Due;
            return underWay.Dequeue();
        }
    }

    void Schedule(TimeSpan after, Action action)
    {
        lock (gate)
            underWay.Enqueue(action, (now + after, order++));
    }

    TimeSpan NextDelay() => MinDelay + (MaxDelay > MinDelay ? (MaxDelay - MinDelay) * random.NextDouble() : TimeSpan.Zero);

    sealed class End(MemoryNetwork network) : ILink
    {
        TimeSpan lastInOrder;
        bool isClosed;

        public End Other { get; set; } = null!;
        public ILinkListener? Listener { get; set; }
        public bool IsCut { get; set; }

        public void Send(ReadOnlySpan<byte> message, bool reliable)
        {
            var bytes = message.ToArray();
            void Arrive()
            {
                if (!IsCut && !Other.isClosed)
                    Other.Listener?.OnReceived(bytes, reliable);
            }

            lock (network.gate)
            {
                if (reliable && !(network.HarmsReliable && bytes is [(byte)MessageKind.Data, ..]))
                {
                    SendInOrder(Arrive);
                }
                else if (network.random.NextDouble() >= network.Loss)
                {
                    network.Schedule(network.NextDelay(), Arrive);
                    if (network.random.NextDouble() < network.Repeat)
                        network.Schedule(network.NextDelay(), Arrive);
                }
            }
        }

        public void Close()
        {
            if (!isClosed)
                Listener?.OnClosed();
            isClosed = true;
        }

        public void Dispose()
        {
            isClosed = true;
            if (!IsCut)
                SendInOrder(Other.Close);
        }

        void SendInOrder(Action arrive)
        {
            lastInOrder = new[] { lastInOrder, network.now + network.NextDelay() }.Max();
            network.Schedule(lastInOrder - network.now, arrive);
        }
    }
}
