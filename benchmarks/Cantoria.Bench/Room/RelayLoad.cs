/*
 * Measures what share of voice packets a relay fails to deliver under load. DroppedShare joins a
 * client for each seat, waits until the rooms are complete, then lets a few threads send for all
 * the talkers in turn. A Talker stands between a client and its socket: it counts the audio itself
 * and passes everything else on. Nothing moves on its sockets unless Exchange is called, so both
 * the joining and the sending must keep calling it.
 */
using System.Diagnostics;
using System.Net;
using Cantoria.Realtime;

namespace Cantoria.Bench;

/// <summary>Fills a relay with rooms in which all four talk. The packets have a voice's size and rhythm, uncoded.</summary>
static class RelayLoad
{
    const int Seats = Relay.MaxRoomMembers;
    const int PacketsPerSecond = 50;
    const int PacketSize = 210;
    const int SendingThreads = 2;

    static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.5);

    /// <summary>The share of packets that had not arrived half a second after the last was due.</summary>
    public static double DroppedShare(int rooms, TimeSpan length)
    {
        using var relay = new BenchRelay();
        // An array, so that the talkers that are counted are the very ones the clients connect
        // through.
        Talker[] talkers = [.. Enumerable.Range(0, rooms * Seats).Select(_ => new Talker())];
        RealtimeClient[] clients =
            [.. talkers.Select((talker, i) => relay.Join($"room{i / Seats}", $"member{i}", relay.Port, talker))];
        BenchRelay.AwaitEachOther(clients, Seats, meanwhile: () => Array.ForEach(talkers, talker => talker.Exchange()));

        int rounds = (int)(length.TotalSeconds * PacketsPerSecond);
        // Gives each thread an equal share. There must be at least one room, as Chunk refuses a
        // size of 0.
        var threads = talkers.Chunk(talkers.Length / SendingThreads)
            .Select(share => new Thread(() => Talk(share, rounds, length))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        Array.ForEach(clients, client => client.Dispose());
        // Each packet should reach the other seats of its room. With 100 rooms of four and 1,000
        // rounds that is 400 × 1,000 × 3 = 1,200,000, of which 1,200 missing make 0.001.
        return 1 - talkers.Sum(talker => (double)talker.Heard) / rounds / talkers.Length / (Seats - 1);
    }

    static void Talk(Talker[] talkers, int rounds, TimeSpan length)
    {
        var packet = new byte[PacketSize];
        var clock = Stopwatch.StartNew();
        // Turns go on after the last round, without sending, so that packets still under way are
        // received and counted during the grace time.
        for (int turn = 0; clock.Elapsed < length + Grace; turn++)
        {
            // Spreads the talkers evenly over the 20 ms between two packets of one talker: with
            // 200 of them, a turn is due every 0.1 ms. A thread that is behind skips the sleep and
            // catches up.
            while (clock.Elapsed.TotalSeconds * PacketsPerSecond * talkers.Length < turn)
                Thread.Sleep(1);
            var talker = talkers[turn % talkers.Length];
            if (turn < rounds * talkers.Length)
                new Message(MessageKind.Audio, body: packet).SendOver(talker.Socket, reliable: false);
            talker.Exchange();
        }
    }

    /// <summary>A real socket that counts its audio. It has no threads, as hundreds of them would crowd the relay out.</summary>
    sealed class Talker : IRelayConnector, ILinkListener
    {
        readonly Stopwatch sinceExchange = Stopwatch.StartNew();
        ILinkListener? client;

        public ClientSocket Socket { get; private set; } = null!;

        /// <summary>
        /// Read only after the sending threads are joined, so it needs no lock.
        /// </summary>
        public int Heard { get; private set; }

        public ILink Connect(string endpoint, string loginToken, ILinkListener listener)
        {
            var (ticket, key) = RelayTokens.SplitLoginToken(loginToken)!.Value;
            (client, Socket) = (listener, new ClientSocket(IPEndPoint.Parse(endpoint), this));
            return Socket.Connect(ticket, key, isManual: true) ? Socket : throw new IOException("No socket could be opened.");
        }

        public void Exchange()
        {
            Socket.Manager.PollEvents();
            Socket.Manager.ManualUpdate((float)sinceExchange.Elapsed.TotalMilliseconds);
            sinceExchange.Restart();
        }

        public void OnReceived(ReadOnlySpan<byte> message, bool reliable)
        {
            if (message[0] == (byte)MessageKind.Audio)
                Heard++;
            else
                client?.OnReceived(message, reliable);
        }

        public void OnClosed() => client?.OnClosed();
    }
}
