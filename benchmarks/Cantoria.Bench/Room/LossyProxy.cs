/*
 * Relays datagrams between one client and the relay on a thread of its own. Run receives a packet,
 * drops it or holds it with a due time, and sends what is due. Clients connect to Port in place of
 * the relay's own.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Cantoria.Bench;

/// <summary>Stands between one client and the relay; both ways it loses 10 % and delays by 50 ± 20 ms.</summary>
sealed class LossyProxy : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly Thread thread;
    volatile bool isStopping;

    public LossyProxy(int relayPort, int seed)
    {
        thread = new Thread(() => Run(new IPEndPoint(IPAddress.Loopback, relayPort), new Random(seed)));
        thread.Start();
    }

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public void Dispose()
    {
        isStopping = true;
        // The thread must have ended before the socket is disposed, as it may still be polling or
        // sending.
        thread.Join();
        socket.Dispose();
    }

    void Run(IPEndPoint relay, Random random)
    {
        var clock = Stopwatch.StartNew();
        var held = new PriorityQueue<(byte[] Bytes, IPEndPoint To), double>();
        // The client's address is learnt from its first packet.
        var client = relay;
        while (!isStopping)
        {
            // Waits at most 1000 µs, so that held packets and the stop flag are looked at even
            // when nothing arrives.
            if (socket.Client.Poll(1000, SelectMode.SelectRead))
            {
                IPEndPoint? from = null;
                var bytes = socket.Receive(ref from);
                if (!from.Equals(relay))
                    client = from;
                // Between 30 and 70 ms. The queue is ordered by due time, so a packet held for 35
                // ms overtakes one that came 10 ms earlier and is held for 60.
                double arrival = clock.Elapsed.TotalMilliseconds + 30 + 40 * random.NextDouble();
                if (random.NextDouble() >= 0.1)
                    held.Enqueue((bytes, from.Equals(relay) ? client : relay), arrival);
            }
            while (held.TryPeek(out var packet, out double due) && due <= clock.Elapsed.TotalMilliseconds)
                socket.Send(held.Dequeue().Bytes, packet.To);
        }
    }
}
