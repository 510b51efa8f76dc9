/*
 * Floods a relay on the loopback address with random datagrams and checks that its log stays
 * short, that nothing reaches the console and that a real client can still get in. The relay's
 * sockets are real, but the clock behind its tokens is a fake one that moves only when the test
 * advances it. Console output is caught in a writer for the length of the test.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Realtime.Tests;

/// <summary>
/// Keeps other collections from running alongside, as their console output would land in the writer
/// that the test swaps in.
/// </summary>
[CollectionDefinition(nameof(NetworkLogTests), DisableParallelization = true)]
public sealed class NetworkLogCollection;

/// <summary>The network library's log is the whole process's, and so is the console that it would print to.</summary>
[Collection(nameof(NetworkLogTests))]
public sealed class NetworkLogTests
{
    [Fact]
    public void AStrangersJunkPrintsNothingAndLogsAFewLinesAMinute()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 15, 12, 0, 0, TimeSpan.Zero));
        var (tokens, log, printed) = (new RelayTokens(time), new RecordingLogger(), new StringWriter());
        var console = Console.Out;
        Console.SetOut(printed);
        try
        {
            using var host = new UdpRelayHost(new Relay(tokens, (_, _) => true), IPAddress.Loopback, log: log);
            var relay = new IPEndPoint(IPAddress.Loopback, host.Port);
            Flood(relay, 44_000);

            // The relay still serves its members.
            using var ann = new RealtimeClient(new UdpConnector());
            ann.LoggedIn += () => ann.EnterRoom("room", tokens.IssueRoomToken("room", "ann"));
            ann.Login($"127.0.0.1:{host.Port}", tokens.IssueLoginToken("ann"));
            // The client gets on only while it is polled, so the wait itself polls it until it has
            // a seat in the room.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                ann.Poll();
                return ann.Self is not null;
            }, TimeSpan.FromSeconds(30)));

            Assert.InRange(log.Lines.Count(), 1, NetworkLog.MaxLinesPerWindow);
            time.Advance(NetworkLog.Window);
            // A second, smaller flood after the window has passed gives the log cause to say how
            // much it left out.
            Flood(relay, 100);
            Assert.True(SpinWait.SpinUntil(() => log.Lines.Any(line => line.Contains("were left out")), TimeSpan.FromSeconds(30)));
        }
        finally
        {
            Console.SetOut(console);
        }
        // The relay and client are disposed as the try block ends, before the console is put back,
        // so anything printed while they close is caught too.
        Assert.Equal("", printed.ToString());
        Assert.All(log.Lines, line => Assert.StartsWith("[Network]", line));
    }

    /// <summary>Random datagrams, a third of them starting like the library's own packets.</summary>
    static void Flood(IPEndPoint relay, int count)
    {
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Seeded with the count, so a flood of a given size sends the same bytes on each run.
        var random = new Random(count);
        for (int i = 0; i < count; i++)
        {
            var datagram = new byte[random.Next(1, 1300)];
            random.NextBytes(datagram);
            if (i % 3 == 0)
                datagram[0] = (byte)random.Next(20);
            stranger.Send(datagram, relay);
            // A short rest every 200 datagrams lets the receiver catch up, since UDP drops what
            // its buffer cannot hold.
            if (i % 200 == 0)
                Thread.Sleep(1);
        }
    }
}
