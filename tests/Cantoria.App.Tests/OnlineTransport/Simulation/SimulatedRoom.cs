using Cantoria.Contracts;
using Microsoft.Extensions.Time.Testing;
using TolvSmph.LobbyApi;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineTransport;

/// <summary>A room whose members each have their own stage, on an in-memory network and a clock that the test turns.</summary>
sealed class SimulatedRoom : IDisposable
{
    public const float FrameSeconds = 0.05f;

    static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(50);

    readonly List<SimulatedMember> everybody = [];
    readonly List<Exception> faults = [];

    public SimulatedRoom(int seed = 0)
    {
        Network = new MemoryNetwork(seed);
        Random = new Random(seed);
        CreateTime = Now.AddSeconds(seed - 1000);
    }

    public FakeTimeProvider Time { get; } = new();
    public MemoryNetwork Network { get; }
    public Random Random { get; }
    public DateTime CreateTime { get; }
    public DateTime Now => Time.GetUtcNow().UtcDateTime;

    /// <summary>The lobby service's knowledge: when each member last called.</summary>
    public SortedDictionary<string, DateTime> Presence { get; } = [];

    public List<SimulatedMember> Members => [.. everybody.Where(member => member.IsAlive)];

    public SimulatedMember Parent => Members.Single(member => member.Parent.IsParent);

    public List<SimulatedMember> Children => [.. Members.Where(member => !member.Parent.IsParent)];

    /// <summary>Everybody runs, with one parent and one room data.</summary>
    public bool IsSettled =>
        Members.All(member => member.Ask(() => RoomProtocols.IsReady))
        && Members.Count(member => member.Parent.IsParent) == 1
        && Members.Select(member => (member.Parent.ParentId, member.Digest)).Distinct().Count() == 1;

    /// <summary>A settled room on a perfect network.</summary>
    public static SimulatedRoom Of(int count) => new SimulatedRoom().With(count);

    /// <summary>A room whose packets, the reliable ones too, are lost, repeated and reordered on both legs.</summary>
    public static SimulatedRoom Lossy(int seed) => new(seed)
    {
        Network = { Loss = 0.1, Repeat = 0.15, MaxDelay = TimeSpan.FromMilliseconds(150), HarmsReliable = true },
    };

    public SimulatedRoom With(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Join($"member{i}");
            Run(Random.Next(3) * Random.NextDouble());
        }
        Settle();
        return this;
    }

    public SimulatedMember Join(string name)
    {
        var member = Arrive(name);
        member.Join();
        return member;
    }

    /// <summary>Starts a member's app, which is not in the room yet.</summary>
    public SimulatedMember Arrive(string name)
    {
        var member = new SimulatedMember(this, name);
        member.Stage.Faulted += faults.Add;
        everybody.Add(member);
        return member;
    }

    public List<PluginLobbyMember> MemberList() =>
        [.. Presence.Select(entry => new PluginLobbyMember(LobbyTime.Format(entry.Value), "", entry.Key, entry.Key))];

    /// <summary>Waits until every member's list is current and the room agrees.</summary>
    public void Settle()
    {
        Run(6);
        RunUntil(() => IsSettled);
    }

    public void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameSeconds); frame++)
            Step();
    }

    /// <summary>Runs until something holds, and answers the seconds that it took.</summary>
    public double RunUntil(Func<bool> condition, double limitSeconds = 90)
    {
        var start = Now;
        while (!condition())
        {
            if ((Now - start).TotalSeconds >= limitSeconds)
                Assert.Fail($"Still not so after {limitSeconds} s: {string.Join("; ", Members)}");
            Step();
        }
        return (Now - start).TotalSeconds;
    }

    public void RunUntilAll(KaraokeStartProtocolState state) =>
        RunUntil(() => Members.All(member => member.Karaoke.State == state));

    public void Dispose() => everybody.ForEach(member => member.Stage.Dispose());

    void Step()
    {
        Time.Advance(Frame);
        Network.Advance(Frame);
        foreach (var member in Members)
            member.Stage.Step(FrameSeconds);
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }
}
