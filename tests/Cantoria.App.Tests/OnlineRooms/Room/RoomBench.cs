using Cantoria.Realtime;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>Members in a lobby of the real service, whose relay they reach through memory, on the test's clock.</summary>
sealed class RoomBench : IDisposable
{
    const float FrameSeconds = 0.1f;

    readonly List<RoomBenchMember> members = [];
    readonly List<Exception> faults = [];

    public RoomBench()
    {
        Network = new MemoryNetwork(relay: Service.Get<Relay>());
        Owner = Arrive();
        Owner.Lobby.CheckExistingAndRequestCreateLobby();
        RunUntil(() => Owner.Lobby.Members.Count == 1);
    }

    public TestService Service { get; } = new();
    public MemoryNetwork Network { get; }
    public RoomBenchMember Owner { get; }

    public RoomBenchMember AddGuest()
    {
        var (number, guest) = (Owner.Lobby.LobbyId, Arrive());
        guest.Lobby.CheckStatusAndRequestJoinLobby(number);
        RunUntil(() => Owner.Lobby.Members.Count == members.Count);
        return guest;
    }

    public void RequestRoom(double minutes = 60) =>
        Owner.Room.RequestCreateRoom(Service.Time.GetUtcNow().UtcDateTime.AddMinutes(minutes));

    /// <summary>Opens the room and waits until everybody is ready in it.</summary>
    public void OpenRoom(double minutes = 60)
    {
        RequestRoom(minutes);
        RunUntil(() => members.All(member => member.Room is { IsConnected: true, IsBusy: false }));
    }

    public void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameSeconds); frame++)
            Step();
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame * FrameSeconds < 60, "The condition did not come true.");
            Step();
        }
    }

    public void Dispose()
    {
        members.ForEach(member => member.Dispose());
        Service.Dispose();
        Assert.Empty(faults);
    }

    RoomBenchMember Arrive()
    {
        var member = new RoomBenchMember(Service, Network);
        member.Stage.Faulted += faults.Add;
        members.Add(member);
        return member;
    }

    void Step()
    {
        Service.Time.Advance(TimeSpan.FromMilliseconds(100));
        Network.Advance(TimeSpan.FromMilliseconds(100));
        foreach (var member in members)
        {
            member.Stage.Step(FrameSeconds);
            Service.AwaitRequests();
        }
        Assert.Empty(faults);
    }
}
