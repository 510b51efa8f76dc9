using System.Diagnostics;
using System.Net;
using Cantoria.Realtime;

namespace Cantoria.Bench;

/// <summary>A relay on a loopback port that lets everybody with a token in.</summary>
sealed class BenchRelay : IDisposable
{
    readonly RelayTokens tokens = new(TimeProvider.System);
    readonly UdpRelayHost host;

    public BenchRelay() => host = new UdpRelayHost(new Relay(tokens, (_, _) => true), IPAddress.Loopback);

    public int Port => host.Port;

    /// <summary>Starts a client on its way into a room, through <paramref name="port"/>.</summary>
    public RealtimeClient Join(string room, string member, int port, IRelayConnector? connector = null)
    {
        var client = new RealtimeClient(connector ?? new UdpConnector());
        client.LoggedIn += () => client.EnterRoom(room, tokens.IssueRoomToken(room, member));
        client.Login($"127.0.0.1:{port}", tokens.IssueLoginToken(member));
        return client;
    }

    /// <summary>Polls the clients, and runs <paramref name="meanwhile"/>, until each sees all the others of its room.</summary>
    public static void AwaitEachOther(RealtimeClient[] clients, int roomSize, Action? meanwhile = null)
    {
        var waited = Stopwatch.StartNew();
        while (clients.Any(client => client.Others.Count < roomSize - 1))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The members did not get into their room.");
            Thread.Sleep(1);
            meanwhile?.Invoke();
            Array.ForEach(clients, client => client.Poll());
        }
    }

    public void Dispose() => host.Dispose();
}
