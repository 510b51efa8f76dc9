using System.Net;
using System.Security.Cryptography;
using LiteNetLib;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Realtime.Tests;

/// <summary>
/// Somebody on the way overhears a member's hello and replays its ticket, which travels in the clear, with keys of their
/// own, from an address of their own.
/// </summary>
public sealed class TicketReplayTests : IDisposable
{
    static readonly IPAddress StrangersAddress = IPAddress.Parse("127.0.0.2");

    readonly FakeTimeProvider time = new(new DateTimeOffset(2026, 5, 15, 12, 0, 0, TimeSpan.Zero));
    readonly RelayTokens tokens;
    readonly UdpRelayHost host;
    readonly List<RealtimeClient> clients = [];
    readonly List<NetManager> replays = [];
    int replaysClosed;

    public TicketReplayTests()
    {
        tokens = new RelayTokens(time);
        host = new UdpRelayHost(new Relay(tokens, (_, _) => true), IPAddress.Loopback);
    }

    IPEndPoint Relay => new(IPAddress.Loopback, host.Port);

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        replays.ForEach(SealedChannel.CloseSocket);
        host.Dispose();
    }

    [Fact]
    public void ReplayedTicketStillLetsTheMemberIn()
    {
        string token = tokens.IssueLoginToken("ann");
        Replay(token, times: 20);
        WaitUntil(() => host.CountConnections("ann") == (0, 8) && replaysClosed == 12);

        // She logs in with the very token that was overheard, and once she has proved the key, more replays move her not.
        // Replays that reach the relay before her proof may still push her first try out; the app then tries again.
        var ann = Join("ann", token);
        WaitUntil(() => ann.Self is not null && host.CountConnections("ann").Proved == 1);
        // Every replay is then held, at most eight of them, or closed; a busy machine may close one on the transport's own
        // clock, which the sum still counts.
        Replay(token, times: 20);
        WaitUntil(() => ann.Self is not null && host.CountConnections("ann") is (1, <= 8 and var held) && held + replaysClosed == 40);

        // What never proved the key is let go of soon, long before the ticket runs out. On a busy machine a replay's
        // handshake may end only after the clock has moved, and that replay is timed from then on.
        Func<bool> isLetGo = () => host.CountConnections("ann") == (1, 0) && replaysClosed == 40;
        time.Advance(UdpRelayHost.ProofTime + TimeSpan.FromSeconds(1));
        if (!Poll(isLetGo, TimeSpan.FromSeconds(5)))
            time.Advance(UdpRelayHost.ProofTime + TimeSpan.FromSeconds(1));
        WaitUntil(isLetGo);
        Assert.NotNull(ann.Self);
    }

    [Fact]
    public void NothingOutlivesItsTicketButASeatInARoom()
    {
        string annsToken = tokens.IssueLoginToken("ann");
        var (ann, bob) = (Join("ann", annsToken), Join("bob", tokens.IssueLoginToken("bob"), enter: false));
        WaitUntil(() => ann.Self is not null && host.CountConnections("bob").Proved == 1);
        bool bobClosed = false;
        bob.Closed += () => bobClosed = true;

        time.Advance(RelayTokens.Lifetime + TimeSpan.FromSeconds(2));
        WaitUntil(() => bobClosed && host.CountConnections("bob") == (0, 0));
        Assert.NotNull(ann.Self);

        // An old ticket opens nothing any more, and the seat holds only until it is left; a fresh ticket opens again.
        Replay(annsToken, times: 3);
        WaitUntil(() => replaysClosed == 3);
        Assert.Equal((1, 0), host.CountConnections("ann"));
        ann.LeaveRoom();
        WaitUntil(() => ann.Self is null);
        time.Advance(TimeSpan.FromSeconds(1));
        WaitUntil(() => host.CountConnections("ann") == (0, 0));
        var again = Join("ann", tokens.IssueLoginToken("ann"));
        WaitUntil(() => again.Self is not null);
    }

    [Fact]
    public void TheLongestSilentOfAMembersProvedConnectionsGivesWayToANewOne()
    {
        var first = Join("ann", tokens.IssueLoginToken("ann"), enter: false);
        bool firstClosed = false;
        first.Closed += () => firstClosed = true;
        WaitUntil(() => host.CountConnections("ann").Proved == 1);
        for (int i = 1; i <= 8; i++)
        {
            Join("ann", tokens.IssueLoginToken("ann"), enter: false);
            time.Advance(TimeSpan.FromMilliseconds(1));
            WaitUntil(() => host.CountConnections("ann").Proved == Math.Min(i + 1, 8) && (i < 8 || firstClosed));
        }
    }

    RealtimeClient Join(string member, string token, bool enter = true)
    {
        var client = new RealtimeClient(new UdpConnector());
        if (enter)
            client.LoggedIn += () => client.EnterRoom("room", tokens.IssueRoomToken("room", member));
        client.Login($"127.0.0.1:{host.Port}", token);
        lock (clients)
            clients.Add(client);
        return client;
    }

    /// <summary>Each replay from a socket of its own, since one socket has one connection to an address.</summary>
    void Replay(string token, int times)
    {
        var (ticket, _) = RelayTokens.SplitLoginToken(token)!.Value;
        for (int i = 0; i < times; i++)
        {
            var events = new EventBasedNetListener();
            events.PeerDisconnectedEvent += (_, _) => Interlocked.Increment(ref replaysClosed);
            var socket = SealedChannel.CreateSocket(events, useIPv6: false);
            Assert.True(socket.Start(StrangersAddress, IPAddress.IPv6Loopback, 0));
            socket.Connect(Relay, [.. RandomNumberGenerator.GetBytes(SealedChannel.SaltPartSize), .. ticket]);
            lock (replays)
                replays.Add(socket);
        }
    }

    void WaitUntil(Func<bool> condition) =>
        Assert.True(Poll(condition, TimeSpan.FromSeconds(30)), $"{host.CountConnections("ann")} {replaysClosed}");

    bool Poll(Func<bool> condition, TimeSpan timeout) => SpinWait.SpinUntil(() =>
    {
        lock (clients)
            clients.ForEach(client => client.Poll());
        return condition();
    }, timeout);
}
