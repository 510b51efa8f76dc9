/*
 * Keeps a service, a network in memory and the members of one lobby moving in step on the test's
 * clock. The constructor brings in the owner and opens the lobby; AddGuest and OpenRoom build on
 * that, and each returns only when its goal is reached. Run and RunUntil repeat Step, which moves
 * the clocks, then every member. Exceptions from the members' stages are collected in one list and
 * fail the test at the next step or at disposal.
 */
using Cantoria.Media;
using Cantoria.Realtime;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>Members in a lobby of the real service, whose relay they reach through memory, on the test's clock.</summary>
sealed class RoomBench : IDisposable
{
    readonly List<RoomBenchMember> members = [];
    readonly List<Exception> faults = [];

    public RoomBench(params TestSong[] songs)
    {
        Service = new TestService(songs);
        Network = new MemoryNetwork(relay: Service.Get<Relay>());
        Owner = Arrive();
        Owner.Lobby.CheckExistingAndRequestCreateLobby();
        RunUntil(() => Owner.Lobby.Members.Count == 1);
    }

    public TestService Service { get; }
    public MemoryNetwork Network { get; }
    public RoomBenchMember Owner { get; }

    /// <summary>Sound needs short frames, which are slow to run; without it the sound cards stand still.</summary>
    public bool PlaysSound { get; set; }

    TimeSpan Frame => TimeSpan.FromMilliseconds(PlaysSound ? 20 : 100);

    public RoomBenchMember AddGuest()
    {
        var (number, guest) = (Owner.Lobby.LobbyId, Arrive());
        guest.Lobby.CheckStatusAndRequestJoinLobby(number);
        // Arrive has already added the guest to the list, so this waits until the owner sees
        // everybody, the newcomer included.
        RunUntil(() => Owner.Lobby.Members.Count == members.Count);
        return guest;
    }

    public void Quit(RoomBenchMember member)
    {
        // Taken off the list first, so that Step does not touch a disposed member.
        members.Remove(member);
        member.Dispose();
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
        for (var frame = 0; frame < Math.Round(seconds / Frame.TotalSeconds); frame++)
            Step();
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            // The limit is 60 seconds of the test's clock, not real time: 600 frames without
            // sound, 3,000 with it.
            Assert.True(frame * Frame.TotalSeconds < 60, "The condition did not come true.");
            Step();
        }
    }

    public void Dispose()
    {
        members.ForEach(member => member.Dispose());
        Service.Dispose();
        // Checked last, so that faults raised while the members are disposed count too.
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
        // Both clocks move before any member does, so all members see the same time within a
        // frame.
        Service.Time.Advance(Frame);
        Network.Advance(Frame);
        foreach (var member in members)
        {
            member.Stage.Step((float)Frame.TotalSeconds);
            // Waiting after each member, and not once per frame, keeps the order of requests the
            // same from run to run.
            Service.AwaitRequests();
            if (!PlaysSound)
                continue;
            Service.AwaitSong();
            // The sound card moves by exactly one frame's worth of samples, which keeps sound and
            // clock together.
            member.SoundCard.Pump((int)(AudioFormat.SampleRate * Frame.TotalSeconds));
        }
        Assert.Empty(faults);
    }
}
