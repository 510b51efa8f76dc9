/*
 * Joins clients to one in-memory network and moves them on in step: time passes only when a test
 * calls Step or Settle, or joins someone. Join may return a client that was refused, whose Self is
 * then null.
 */
namespace Cantoria.Realtime.Tests;

/// <summary>Clients of one in-memory relay.</summary>
sealed class Party(int seed = 0, Relay? relay = null)
{
    readonly List<RealtimeClient> clients = [];

    public MemoryNetwork Network { get; } = new(seed, relay);

    public RealtimeClient Join(string member, string room = "room", string? roomToken = null)
    {
        var client = new RealtimeClient(Network);
        client.LoggedIn += () => client.EnterRoom(room, roomToken ?? Network.RoomToken(room, member));
        client.Login(Network.Endpoint, Network.LoginToken(member));
        clients.Add(client);
        Settle();
        return client;
    }

    public void Settle()
    {
        // Logging in, entering and hearing of it take several exchanges, and one step does not
        // carry an answer to an answer.
        for (int round = 0; round < 3; round++)
            Step(TimeSpan.FromSeconds(1));
    }

    public void Step(TimeSpan time)
    {
        Network.Advance(time);
        clients.ForEach(client => client.Poll());
    }
}
