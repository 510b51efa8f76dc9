using System.Diagnostics;
using Cantoria.Realtime;

namespace Cantoria.Bench;

/// <summary>Fills a relay with rooms in which all four talk at once. The packets have a voice's size and rhythm, uncoded.</summary>
static class RelayLoad
{
    const int PacketsPerSecond = 50;
    const int PacketSize = 210;
    const int SendingThreads = 2;

    /// <summary>The share of packets that had not arrived half a second after the last was due.</summary>
    public static double DroppedShare(int rooms, TimeSpan length)
    {
        using var relay = new BenchRelay();
        List<RealtimeClient> clients = [];
        List<Talker> talkers = [];
        for (int room = 0; room < rooms; room++)
        {
            for (int seat = 0; seat < Relay.MaxRoomMembers; seat++)
            {
                talkers.Add(new Talker());
                clients.Add(relay.Join($"room{room}", $"member{room}-{seat}", relay.Port, talkers[^1]));
            }
            BenchRelay.AwaitEachOther([.. clients.TakeLast(Relay.MaxRoomMembers)]);
        }

        int rounds = (int)(length.TotalSeconds * PacketsPerSecond);
        var threads = talkers.Chunk(talkers.Count / SendingThreads).Select(share => new Thread(() => Talk(share, rounds))).ToList();
        threads.ForEach(thread => thread.Start());
        Thread.Sleep(length + TimeSpan.FromSeconds(0.5));
        long heard = talkers.Sum(talker => (long)talker.Heard);
        threads.ForEach(thread => thread.Join());
        clients.ForEach(client => client.Dispose());
        return 1 - heard / ((double)rounds * talkers.Count * (Relay.MaxRoomMembers - 1));
    }

    static void Talk(Talker[] talkers, int rounds)
    {
        var packet = new byte[PacketSize];
        var clock = Stopwatch.StartNew();
        for (int turn = 0; turn < rounds * talkers.Length; turn++)
        {
            while (clock.Elapsed.TotalSeconds * PacketsPerSecond * talkers.Length < turn)
                Thread.Sleep(1);
            new Message(MessageKind.Audio, body: packet).SendOver(talkers[turn % talkers.Length].Link, reliable: false);
        }
    }

    /// <summary>A real UDP link whose audio is counted in place of being played.</summary>
    sealed class Talker : IRelayConnector, ILinkListener
    {
        ILinkListener? client;
        int heard;

        public ILink Link { get; private set; } = null!;

        public int Heard => heard;

        public ILink Connect(string endpoint, string loginToken, ILinkListener listener)
        {
            client = listener;
            return Link = new UdpConnector().Connect(endpoint, loginToken, this);
        }

        public void OnReceived(ReadOnlySpan<byte> message, bool reliable)
        {
            if (message[0] == (byte)MessageKind.Audio)
                Interlocked.Increment(ref heard);
            else
                client?.OnReceived(message, reliable);
        }

        public void OnClosed() => client?.OnClosed();
    }
}
