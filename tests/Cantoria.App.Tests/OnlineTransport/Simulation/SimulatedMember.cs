/*
 * Plays one member of a SimulatedRoom on a stage of its own, and serves as the IOnlineRoom that
 * the protocols on that stage can ask about the lobby. The room steps the stage, and each frame
 * polls the lobby, then updates the protocols and the karaoke session. Tests act from outside a
 * frame, where the protocol singletons are those of whichever stage is current, so they go through
 * Ask or the properties built on it. Request, Sing and EndSong turn the clock of the whole room,
 * not just this member's.
 */
using Cantoria.Realtime;
using Fennrow.Rtc;
using TolvSmph.LobbyApi;
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace Cantoria.App.Tests.OnlineTransport;

/// <summary>One member's protocols and real-time client. It learns of the room as late as polling makes a real one.</summary>
sealed class SimulatedMember : Component, IOnlineRoom
{
    readonly SimulatedRoom room;
    DateTime nextPoll;
    int polls;

    public SimulatedMember(SimulatedRoom room, string name)
    {
        this.room = room;
        OwnZorpId = name;
        VoipController = new((_, answer) =>
        {
            TokenFetches++;
            // Whether the lobby is down is looked up when the answer falls due, 0.1 s after the
            // question, not when it is asked.
            After(0.1f, () => answer(IsLobbyDown ? null : Config()));
        });
        Stage = new Stage(room.Time).Provide<IRelayConnector>(room.Network).Provide<IOnlineRoom>(this);
        Stage.Spawn(new SceneObject { (Client = new GriskRtcClientHolmnode()), this });
        VoipController.Initialize();
        // The session subscribes to KaraokeStartProtocol.Instance in its constructor, so this has
        // to come after the stage is set up and while it is current.
        Session = new SimulatedKaraoke(name);
        Booking.Start();
    }

    public event Action<bool>? IsConnectedChanged;

    public Stage Stage { get; }
    public GriskRtcClientHolmnode Client { get; }
    public SimulatedKaraoke Session { get; }
    public bool IsAlive { get; private set; } = true;
    public bool IsLobbyDown { get; set; }
    public int TokenFetches { get; private set; }

    public bool IsConnected { get; private set; }
    public VoipController VoipController { get; }
    public string OwnZorpId { get; }
    public IReadOnlyList<PluginLobbyMember> RoomMemberList { get; private set; } = [];
    public DateTime RoomMemberUpdateServerTime { get; private set; }
    public double RoomMemberUpdateHolmTime { get; private set; }
    public DateTime ServerTime { get; private set; }
    public DateTime LobbyCreateTime => room.CreateTime;

    // Each of these makes the member's stage the current one, for the call that follows it.
    public VoipController Voip => Ask(() => VoipController);
    public ParentProtocol Parent => Ask(() => ParentProtocol.Instance);
    public KaraokeStartProtocol Karaoke => Ask(() => Instance);
    public UserIdExchangeProtocol Ids => Ask(() => UserIdExchangeProtocol.Instance);
    public BookingListProtocol Booking => Ask(() => BookingListProtocol.Instance);
    public BinaryDataTransceiver Channels => Ask(() => BinaryDataTransceiver.Instance);
    public OnlineKaraokeScoringDataTransceiver Scoring => Ask(() => OnlineKaraokeScoringDataTransceiver.Instance);
    public string Digest => Ask(ParentProtocol.RoomDataBaseCommon.Digest);

    /// <summary>
    /// The stage stays current afterwards, until another member is asked or stepped.
    /// </summary>
    public T Ask<T>(Func<T> question)
    {
        Stage.MakeCurrent();
        return question();
    }

    public VoipControllerStartConfig Config(string? loginToken = null) => new()
    {
        serverHost = room.Network.Endpoint,
        loginToken = loginToken ?? room.Network.LoginToken(OwnZorpId),
        roomId = "1",
        roomUri = "room",
        roomToken = room.Network.RoomToken("room", OwnZorpId),
    };

    public void Join()
    {
        // Reading Voip makes this member's stage current, which RoomProtocols.Start below relies
        // on.
        Voip.Start(Config());
        IsConnected = true;
        IsConnectedChanged?.Invoke(true);
        RoomProtocols.Start();
    }

    /// <summary>
    /// Presence is left as it is, so the lobby goes on listing the member with an ageing time,
    /// while the room no longer steps its stage.
    /// </summary>
    public void Die()
    {
        IsAlive = false;
        room.Network.Kill(OwnZorpId);
    }

    /// <summary>Asks to sing and runs the room until the answer comes.</summary>
    public StartRequestResult Request(string song)
    {
        StartRequestResult? result = null;
        Assert.True(Karaoke.RequestStartKaraoke(new() { RequestNo = song, SongName = "さくら" }, (_, args) => result = args.Result));
        room.RunUntil(() => result is not null);
        return result!.Value;
    }

    /// <summary>Asks again after a time-out, as a person would, until the whole room sings the song.</summary>
    public void Sing(string song)
    {
        // Asking stops as soon as this member is no longer Idle, since a request that timed out
        // here may have started the song after all. A fourth failure fails the test.
        var failures = 0;
        while (Karaoke.State == KaraokeStartProtocolState.Idle && Request(song) != StartRequestResult.Accepted)
            Assert.InRange(++failures, 1, 3);
        room.RunUntilAll(KaraokeStartProtocolState.Singing);
    }

    public void EndSong()
    {
        // A session acts on HasEnded only if its member is the singer; for anyone else this would
        // wait until RunUntil gives up.
        Session.HasEnded = true;
        room.RunUntilAll(KaraokeStartProtocolState.Idle);
    }

    public void Send(params VoipController.MetadataMessage[] messages) =>
        Voip.SendMetadataPacketForXML(VoipController.AllUsers, reliable: true, messages);

    /// <summary>
    /// RunUntil prints this for each living member when its limit runs out.
    /// </summary>
    public override string ToString() => $"{OwnZorpId} {Voip.State} ids {Ids.IsReady} ready {Parent.IsReady} "
        + $"parent {Parent.ParentZorpId} data {Digest} {Karaoke.childState} [{string.Join(", ", Session.History)}]";

    protected override void OnFrame()
    {
        // Polling comes before the protocols, so they see a new list in the same frame. As
        // nextPoll starts at the lowest date, the first frame after joining polls at once.
        if (IsConnected && !IsLobbyDown && room.Now >= nextPoll)
            Poll();
        RoomProtocols.Update();
        BookingListProtocol.Instance.Update();
        Session.Update();
    }

    /// <summary>Takes the lobby's member list at once, as a poll that happens to fall now would.</summary>
    public void LookUp() =>
        (RoomMemberList, RoomMemberUpdateServerTime, RoomMemberUpdateHolmTime) = (room.MemberList(), ServerTime, Ask(() => FrameClock.Time));

    void Poll()
    {
        nextPoll = room.Now.AddSeconds(1);
        // The server time is cut to whole seconds: 12.350 becomes 12.000.
        ServerTime = room.Now.AddMilliseconds(-room.Now.Millisecond);
        // Polls 0, 5, 10 and so on fetch the list, and those between refresh just the server time,
        // so a list gets about five seconds old.
        if (polls++ % 5 != 0)
            return;
        // Noted before the list is read, so that the member finds itself in its very first list.
        room.Presence[OwnZorpId] = ServerTime;
        (RoomMemberList, RoomMemberUpdateServerTime, RoomMemberUpdateHolmTime) = (room.MemberList(), ServerTime, FrameClock.Time);
    }
}
