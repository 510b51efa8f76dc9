/*
 * Takes one member's voice connection through start, stop, refused login and lost network, and
 * checks the order of the states it reports. The constructor subscribes to StateChanged before any
 * Start, so the list holds the whole history of a test. Time is simulated and passes only in Run
 * and RunUntil, so calls without one of them in between happen at the same moment.
 */
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.VoipControllerState;
using ClientStatus = Fennrow.Rtc.GriskRtcClientHolmnode.Status;

namespace Cantoria.App.Tests.OnlineTransport;

public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// The delay of at least 100 ms gives each step of the login a length, so that a test can stop
    /// the member in the middle of it.
    /// </summary>
    readonly SimulatedRoom room = new() { Network = { MinDelay = TimeSpan.FromMilliseconds(100) } };
    readonly SimulatedMember member;
    readonly List<VoipControllerState> states = [];

    public ConnectionTests()
    {
        member = room.Arrive("taro");
        member.Voip.StateChanged += states.Add;
    }

    public void Dispose() => room.Dispose();

    [Theory]
    [InlineData(ClientStatus.LoggingIn)]
    [InlineData(ClientStatus.EnteringRoom)]
    [InlineData(ClientStatus.EnteredRoom)]
    public void AStopHoldsAtEveryStepAndTheNextStartWorks(ClientStatus step)
    {
        member.Voip.Start(member.Config());
        room.RunUntil(() => member.Client.status == step);

        member.Voip.Stop();
        // Ten seconds let late answers to the abandoned step arrive, which must not bring the
        // connection back.
        room.Run(10);

        // Only the last two states are compared, because those before them depend on the step at
        // which the stop came.
        Assert.Equal([Stopping, Idle], states.TakeLast(2));
        Assert.False(member.Client.hasEnteredRoom || member.Client.isConnected);
        member.Voip.Start(member.Config());
        room.RunUntil(() => member.Voip.State == Running);
    }

    [Fact]
    public void AStartWhileStillLeavingBeginsANewSession()
    {
        Connect();

        member.Voip.Stop();
        // No time has passed since Stop, so the start has to wait until the old session has
        // reached Idle.
        member.Voip.Start(member.Config());
        room.Run(10);

        Assert.Equal([Connecting, Running, Stopping, Idle, Connecting, Running], states);
    }

    [Fact]
    public void AnErrorWhileStoppingDoesNotReconnect()
    {
        Connect();

        // With the network dead the leaving goes unanswered and ends in an error. Zero token
        // fetches show that this error started no reconnect.
        room.Network.Kill("taro");
        member.Voip.Stop();
        room.Run(30);

        Assert.Equal((Idle, 0), (member.Voip.State, member.TokenFetches));
    }

    [Fact]
    public void ARefusedLoginIsTriedAgainWithAFreshToken()
    {
        member.Voip.Start(member.Config(loginToken: "expired"));

        room.RunUntil(() => member.Voip.State == Running);

        Assert.Equal(1, member.TokenFetches);
    }

    [Fact]
    public void ALostConnectionFetchesTokensWithPausesUntilItIsBack()
    {
        Connect();
        member.IsLobbyDown = true;
        room.Network.Kill("taro");
        room.Run(35);
        // Four to eight fetches in 35 seconds mean one about every 4 to 9 seconds: it keeps
        // trying, but not without pause.
        Assert.InRange(member.TokenFetches, 4, 8);

        // Tokens can be had again 20 seconds before the network returns. The member must stay in
        // Connecting all that time, so the list below has a single second Connecting.
        member.IsLobbyDown = false;
        room.Run(20);
        room.Network.Revive("taro");
        room.RunUntil(() => member.Voip.State == Running, limitSeconds: 15);

        Assert.Equal([Connecting, Running, Connecting, Running], states);
    }

    [Fact]
    public void MembersAreAnnouncedBySmallIdAndCheckedName()
    {
        Connect();
        var news = new List<string>();
        member.Voip.UserJoinedRoom += (id, name) => news.Add($"+{id} {name}");
        member.Voip.UserLeavedRoom += (id, name) => news.Add($"-{id} {name}");
        var other = room.Join("hana");
        room.Run(2);
        var otherId = other.Voip.UserId;

        other.Voip.Stop();
        room.Run(2);

        Assert.Equal([$"+{otherId} hana", $"-{otherId} hana"], news);
        // Once the member has left, its id is no longer valid and its audio time reads 0 instead
        // of the last value.
        Assert.False(member.Voip.IsUserIDValid(otherId));
        Assert.Equal(0u, member.Voip.GetAudioTimeStamp(otherId));
    }

    void Connect()
    {
        member.Voip.Start(member.Config());
        room.RunUntil(() => member.Voip.State == Running);
    }
}
