/*
 * Runs real clients against a relay on the loopback address, with the system clock and real
 * sockets. Join only starts a login; the clients then get on while PollUntil polls them, so each
 * test waits for a condition before it goes on. Besides delivery, the tests cover allocation while
 * streaming, refused logins, the sealing of packets, which needs no network, and a relay whose
 * process was stopped for a moment.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Cantoria.Realtime.Tests;

public sealed class UdpTests : IDisposable
{
    readonly RelayTokens tokens = new(TimeProvider.System);
    readonly UdpRelayHost host;
    readonly List<RealtimeClient> clients = [];

    public UdpTests() => host = new UdpRelayHost(new Relay(tokens, (_, _) => true), IPAddress.Loopback);

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        host.Dispose();
    }

    /// <summary>
    /// 200,000 bytes are more than one UDP datagram can carry, and 5,000 more than a usual network
    /// frame, so both must be split and joined again. An empty payload must still arrive as a
    /// packet.
    /// </summary>
    [Theory]
    [InlineData(true, 200_000)]
    [InlineData(false, 5_000)]
    [InlineData(false, 0)]
    public void DataOfAnySizeCrossesTheRelayAndHangingUpIsNoticed(bool reliable, int size)
    {
        var (ann, bob) = (Join("ann"), Join("bob"));
        PollUntil(() => ann.Others.Count == 1 && bob.Others.Count == 1);
        var payload = new byte[size];
        new Random(size).NextBytes(payload);

        Assert.True(ann.SendData(null, payload, tag: 9, reliable));
        PollUntil(() => bob.Others[0].WaitingPackets > 0);
        Assert.Equal(payload, bob.Others[0].TakePacket()!.Value.Payload.ToArray());

        // Ann goes without leaving the room first, so bob's list empties only if the relay notices
        // the lost connection.
        ann.Dispose();
        PollUntil(() => bob.Others.Count == 0);
    }

    // A singer streams a packet every other frame and a listener reads each in its frame: neither may leave garbage there.
    [Fact]
    public void AStreamedPacketIsSentAndReadWithoutAllocatingOnceWarm()
    {
        var (ann, bob) = (Join("ann"), Join("bob"));
        PollUntil(() => ann.Others.Count == 1 && bob.Others.Count == 1);
        var (payload, read, friend) = (new byte[1024], new byte[1024], bob.Others[0]);
        long sending = 0, reading = 0;
        for (int round = 0; round < 400; round++)
        {
            // Changes the content each round, so that a packet left over from the round before
            // would fail the comparison.
            payload[0] = (byte)round;
            var began = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(ann.SendData(null, payload, tag: 9, reliable: false));
            var sent = GC.GetAllocatedBytesForCurrentThread();
            var deadline = Environment.TickCount64 + 10_000;
            // Polls bob directly, because PollUntil allocates a closure that would be counted. If
            // nothing comes within 10 s, TakePacket gives null and reading its Value throws.
            while (friend.WaitingPackets == 0 && Environment.TickCount64 < deadline)
                bob.Poll();
            var packet = friend.TakePacket()!.Value;
            packet.Payload.AsSpan().CopyTo(read);
            var taken = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal(payload, read);
            // The first 200 rounds let pools and buffers fill; only the last 200 are summed. The
            // comparison of payloads comes after the last reading of the counter, so its own
            // garbage is left out.
            if (round >= 200)
                (sending, reading) = (sending + sent - began, reading + taken - sent);
        }
        Assert.Equal((0L, 0L), (sending, reading));
    }

    [Fact]
    public void ALoginWithAForeignTokenOrASenselessEndpointIsClosed()
    {
        (string Endpoint, string Token)[] logins =
        [
            ($"127.0.0.1:{host.Port}", new RelayTokens(TimeProvider.System).IssueLoginToken("eve")),
            ($"127.0.0.1:{host.Port}", ""),
            ("", tokens.IssueLoginToken("ann")),
        ];
        int closed = 0;
        foreach (var (endpoint, token) in logins)
        {
            var client = new RealtimeClient(new UdpConnector());
            client.LoggedIn += () => Assert.Fail("Logged in.");
            client.Closed += () => closed++;
            client.Login(endpoint, token);
            clients.Add(client);
        }

        PollUntil(() => closed == logins.Length);
    }

    [Fact]
    public void ASealOpensReorderedPacketsOnceAndNothingChangedOrForeign()
    {
        byte[] key = [1], salt = [2], plain = [10, 20, 30], opened = new byte[3];
        var (sender, receiver) = (new Seal(key, salt, "up"u8), new Seal(key, salt, "up"u8));
        var packets = Enumerable.Range(0, 200).Select(_ => new byte[plain.Length + Seal.Overhead]).ToList();
        packets.ForEach(packet => sender.Close(plain, packet));

        Assert.Equal(-1, packets[0].AsSpan().IndexOf(plain));
        // Key, salt and label each have to match: changing any one of the three keeps the packet
        // shut.
        Assert.False(new Seal([9], salt, "up"u8).TryOpen(packets[0], opened, out _));
        Assert.False(new Seal(key, [9], "up"u8).TryOpen(packets[0], opened, out _));
        Assert.False(new Seal(key, salt, "down"u8).TryOpen(packets[0], opened, out _));
        for (int i = 0; i < packets[0].Length; i++)
        {
            byte[] changed = [.. packets[0]];
            // Flips one bit in each byte in turn. The receiver must not note packet 0 as seen on
            // these failures, since the true packet 0 has to open below.
            changed[i] ^= 4;
            Assert.False(receiver.TryOpen(changed, opened, out _));
        }

        // Packet 0 comes late but unseen and opens; the second 2 and 0 are repeats and do not.
        // Once 199 is in, packet 1 is 198 behind and too old to be told from a repeat, while 150,
        // only 49 behind, still opens.
        int[] arrivals = [2, 0, 2, 0, 199, 1, 150];
        Assert.Equal([true, true, false, false, true, false, true],
            arrivals.Select(i => receiver.TryOpen(packets[i], opened, out _)).ToArray());
        Assert.Equal(plain, opened);
    }

    // A stopped and resumed process finds its blocking receives failed with an interruption; so may a signal, such as the one
    // that tells of a finished child process. The relay must go on hearing its members after either.
    [Fact]
    public void ARelayWhoseProcessWasStoppedForAMomentStillLetsMembersIn()
    {
        // The shell is a process of its own, so it runs on while this one is stopped and can wake
        // it. The relay was opened in the constructor and is already listening when the stop
        // comes.
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        using (var pause = Process.Start("sh", ["-c", $"kill -STOP {pid}; sleep 0.05; kill -CONT {pid}"]))
            pause.WaitForExit();

        var (ann, bob) = (Join("ann"), Join("bob"));
        PollUntil(() => ann.Others.Count == 1 && bob.Others.Count == 1);
    }

    /// <summary>
    /// Returns before the login is through; the handler is set first so that it cannot miss the
    /// event.
    /// </summary>
    RealtimeClient Join(string member)
    {
        var client = new RealtimeClient(new UdpConnector());
        client.LoggedIn += () => client.EnterRoom("room", tokens.IssueRoomToken("room", member));
        client.Login($"127.0.0.1:{host.Port}", tokens.IssueLoginToken(member));
        clients.Add(client);
        return client;
    }

    /// <summary>
    /// Polls all the clients on each try, since a client left unpolled could hold up what another
    /// waits for. Fails the test after 60 s.
    /// </summary>
    void PollUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        clients.ForEach(client => client.Poll());
        return condition();
    }, TimeSpan.FromSeconds(60)));
}
