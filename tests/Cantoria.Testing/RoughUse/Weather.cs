/*
 * Breaks the service and the relay network in spells, and mends them again. Turn counts a spell
 * down by frames, clears it, and then either leaves things fair or has BeginTrouble break one
 * thing. Connect notes the members who use the relay, so that Clear can revive them. After a
 * death, Clear also revives the service and builds a new network on its relay.
 */
using Cantoria.Realtime;

namespace Cantoria.Testing;

/// <summary>Spells of trouble with a service and its relay, to which it is the apps' way.</summary>
sealed class Weather(TestService service, Random random) : IRelayConnector
{
    readonly HashSet<string> callers = [];
    MemoryNetwork network = new(relay: service.Get<Relay>());
    bool isDead;
    int framesLeft;

    public int Troubles { get; private set; }

    public string Latest { get; private set; } = "fair";

    public ILink Connect(string endpoint, string loginToken, ILinkListener listener)
    {
        // Only a token whose ticket belongs to a member is noted, but the connection is passed on
        // either way.
        if (RelayTokens.SplitLoginToken(loginToken) is var (ticket, _) && network.Relay.Tokens.MemberOf(ticket) is { } member)
            callers.Add(member);
        return network.Connect(endpoint, loginToken, listener);
    }

    public void CarryPackets(TimeSpan frame) => network.Advance(frame);

    /// <summary>Takes its turn in a frame. Half of its spells are fair.</summary>
    public void Turn()
    {
        if (framesLeft-- > 0)
            return;
        Clear();
        // One spell in five may last almost 40 seconds, the others almost 6. The length is drawn
        // before it is known whether the spell is fair.
        framesLeft = random.Next((random.Next(5) == 0 ? 40 : 6) * Stage.FramesPerSecond);
        if (random.Next(2) == 0)
            return;
        Troubles++;
        // The paths are sorted so that a draw does not depend on the order in which they are
        // stored.
        Latest = BeginTrouble(random.Next(2) == 0 ? "" : random.Pick([.. service.Faults.Seen.Order(StringComparer.Ordinal)]));
    }

    public void Clear()
    {
        service.Faults.Clear();
        network.Loss = 0;
        foreach (var member in callers)
            network.Revive(member);
        if (!isDead)
            return;
        // The service must be alive before its relay is fetched for the new network. The old
        // network is first advanced by its whole timeout, so that links still on it can run out
        // before it is dropped.
        service.Revive();
        network.Advance(network.Timeout);
        (network, isDead) = (new MemoryNetwork(relay: service.Get<Relay>()), false);
    }

    string BeginTrouble(string path)
    {
        // Of the twelve draws, five stall, two fail, and each of the other troubles has one.
        switch (random.Next(12))
        {
            case < 5:
                service.Faults.Stall(path);
                return $"stalling '{path}'";
            case < 7:
                service.Faults.Fail(path);
                return $"failing '{path}'";
            case 7:
                var status = random.Pick(Enum.GetValues<ApiStatus>());
                service.Faults.Answer(path, status, "{ nonsense");
                return $"answering '{path}' with {status}";
            case 8:
                // Three bytes are sent where 100 are promised, so the answer ends short. The web
                // server's complaint about this is what RoughHandling filters out of its logs.
                service.Faults.Send(path, [1, 2, 3], promisedLength: 100);
                return $"breaking off '{path}'";
            case 9:
                network.Loss = 0.5;
                return "losing packets";
            case 10:
                CutOff(callers.Where(_ => random.Next(2) == 0));
                return "cutting members off the relay";
            default:
                CutOff(callers);
                service.Kill();
                // Tells Clear that reviving the members is not enough this time.
                isDead = true;
                return "dead";
        }
    }

    void CutOff(IEnumerable<string> members)
    {
        foreach (var member in members)
            network.Kill(member);
    }
}
