/*
 * Checks the relay's rules on rooms, tokens, sender names, pictures and full queues, with clients
 * on an in-memory network. Messages move only when the party steps, so a test sends, settles and
 * then looks at what the clients hold. One test goes around the client and writes raw messages to
 * a link, to show what the relay and the receiving clients make of garbage.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Realtime.Tests;

public class RelayTests
{
    /// <summary>
    /// The test framework builds a new instance for each test, so no room or member carries over.
    /// </summary>
    readonly Party party = new();

    [Fact]
    public void DataReachesTheAddressedMembersOfTheRoomUnderTheSendersTrueName()
    {
        var (ann, bob, cyd, stranger) = (party.Join("ann"), party.Join("bob"), party.Join("cyd"), party.Join("dan", "other"));

        // With null as the addressee the packet goes to the others in the room. Tags print in
        // decimal below: 0x10 is 16 and 0x80 is 128.
        ann.SendData(null, [1], tag: 0x10, reliable: true);
        ann.SendData(ann.Others.Single(other => other.Name == "cyd"), [2], tag: 0x80, reliable: false);
        party.Settle();

        Assert.Equal(["ann:1:16"], Received(bob));
        Assert.Equal(["ann:1:16", "ann:2:128"], Received(cyd));
        Assert.Empty(Received(ann));
        Assert.Empty(stranger.Others);
    }

    [Fact]
    public void ARoomTokenIsGoodForOneMemberAndOneRoomAndAFifthStaysOut()
    {
        // Refused in turn: another member's token, another room's, the first part of a login
        // token, and plain nonsense.
        Assert.Null(party.Join("ann", roomToken: party.Network.RoomToken("room", "bob")).Self);
        Assert.Null(party.Join("ann", roomToken: party.Network.RoomToken("other", "ann")).Self);
        Assert.Null(party.Join("ann", roomToken: party.Network.LoginToken("ann").Split('.')[0]).Self);
        Assert.Null(party.Join("ann", roomToken: "?").Self);

        // The refused clients above took no seat, so a to d fill the room's four and e stays out.
        Assert.Equal([true, true, true, true, false], "abcde".Select(name => party.Join($"{name}").Self is not null).ToArray());
    }

    [Fact]
    public void TokensExpire()
    {
        var time = new FakeTimeProvider();
        var tokens = new RelayTokens(time);
        string token = tokens.IssueRoomToken("room", "ann");

        // The lifetime's last instant still counts as valid; one second more does not.
        time.Advance(RelayTokens.Lifetime);
        Assert.True(tokens.Admits(token, "room", "ann"));
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.False(tokens.Admits(token, "room", "ann"));
    }

    [Fact]
    public void ComingBackReplacesTheOldStayAndLowBytesOfSenderIdsNeverClash()
    {
        var (ann, bob) = (party.Join("ann"), party.Join("bob"));
        var firstStay = ann.Others.Single();

        // A byte has 256 values, so 300 visits would bring a plain counter round to the low byte
        // of ann's id.
        for (int visit = 0; visit < 300; visit++)
        {
            var again = party.Join("bob");
            Assert.NotEqual((byte)ann.Self!.SenderId, (byte)again.Self!.SenderId);
            Assert.Equal(again.Self.SenderId, Assert.Single(ann.Others).SenderId);
        }

        Assert.Null(bob.Self);
        // A member object stands for one stay, not for a name: sending to the first bob fails
        // although a later bob is in the room.
        Assert.False(ann.SendData(firstStay, [1], 0, reliable: true));
    }

    [Fact]
    public void PicturesAreNotSentToAMemberWhoHasSwitchedThemOff()
    {
        var (ann, bob, cyd) = (party.Join("ann"), party.Join("bob"), party.Join("cyd"));
        bob.ReceivePictures(bob.Others[0], wanted: false);
        // The wish has to reach the relay before ann sends, or her picture would still be passed
        // on to bob.
        party.Settle();

        ann.SendPicture([7]);
        party.Settle();

        Assert.Null(bob.Others[0].TakePicture());
        Assert.Equal([7], cyd.Others[0].TakePicture());
    }

    [Fact]
    public void TenThousandGarbledMessagesNeitherCrashNorChangeTheRoom()
    {
        var (ann, bob) = (party.Join("ann"), party.Join("bob"));
        // A bare link in place of a client lets eve send bodies that no client would build.
        var link = party.Network.Connect("", party.Network.LoginToken("eve"), new Inbox((_, _) => { }));
        var entry = Encoding.UTF8.GetBytes($"{party.Network.RoomToken("room", "eve")} room");
        new Message(MessageKind.Enter, body: entry).SendOver(link);
        party.Settle();
        var (before, random) = (ann.Others.ToArray(), new Random(1));
        // A random Leave would take eve out of the room, and the messages after it would no longer
        // test it.
        var kinds = Enum.GetValues<MessageKind>().Except([MessageKind.Leave]).ToArray();
        var sound = new float[2 * VoiceFormat.FrameSamples];

        for (int i = 0; i < 10_000; i++)
        {
            var body = new byte[random.Next(120)];
            random.NextBytes(body);
            // Purely random bytes seldom form a believable start, so every fourth body, if longer
            // than 10 bytes, gets a fixed one. Its first byte climbs by one every 64 messages,
            // from 0 to 156.
            if (i % 4 == 0 && body.Length > 10)
                ((byte[])[(byte)(i / 64), 0, 0, 0, 3, 0]).CopyTo(body, 0);
            new Message(kinds[random.Next(kinds.Length)], (ushort)random.Next(4), body).SendOver(link);
            // The same body again, cut to two bytes at most and without a message header.
            link.Send(body.AsSpan(0, Math.Min(body.Length, 2)), reliable: false);
            party.Step(TimeSpan.FromMilliseconds(1));
            if (i % 20 == 0)
                ann.ReadAudio(sound);
            Assert.True(Array.TrueForAll(sound, float.IsFinite));
        }

        Assert.Equal(before, ann.Others);
        Assert.NotNull(bob.Self);
        // Garbage may arrive as data, but only under the name that eve's token gave her.
        Assert.All(Received(ann), packet => Assert.StartsWith("eve:", packet));
    }

    [Fact]
    public void UnreadPacketsDoNotPileUpWithoutEnd()
    {
        var (ann, bob) = (party.Join("ann"), party.Join("bob"));

        for (int i = 0; i < 5000; i++)
            ann.SendData(null, [1], 0, reliable: true);
        party.Settle();

        // At least one packet is dropped and at least 4000 are kept. The sum below shows that each
        // of the 5000 is either waiting or counted as dropped.
        Assert.InRange(bob.DroppedPackets, 1, 1000);
        Assert.Equal(5000, bob.Others[0].WaitingPackets + bob.DroppedPackets);
    }

    static List<string> Received(RealtimeClient client)
    {
        List<string> packets = [];
        foreach (var sender in client.Others)
        {
            // Taking a packet removes it, so a second call for the same client returns only what
            // came since.
            while (sender.TakePacket() is { } packet)
                packets.Add($"{sender.Name}:{string.Join(',', packet.Payload)}:{packet.Tag}");
        }
        return packets;
    }
}
