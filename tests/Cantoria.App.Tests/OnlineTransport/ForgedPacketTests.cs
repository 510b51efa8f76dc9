/*
 * Sends forged, damaged and random packets into a simulated room and checks that what the members
 * hold stays the same. Forgeries builds a fixed list, Garble damages one of its packets or makes
 * random bytes, and Describe turns the room into text to compare before and after. Two further
 * tests answer in the name of a dead singer, and let the parent itself commit malformed room data.
 */
using System.Text;
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;
using static TolvSmph.OnlineKaraoke.ParentProtocol;

namespace Cantoria.App.Tests.OnlineTransport;

/// <summary>A member with a valid token sends what it likes. Any exception on any stage fails these tests.</summary>
public class ForgedPacketTests
{
    /// <summary>
    /// The tag for packets of XML text. Garble also uses other tags for its random bytes.
    /// </summary>
    const byte Xml = 0x10;

    [Theory]
    [InlineData(KaraokeStartProtocolState.Idle)]
    [InlineData(KaraokeStartProtocolState.Preparing)]
    [InlineData(KaraokeStartProtocolState.Singing)]
    public void TenThousandBadPacketsNeitherCrashAMemberNorChangeTheRoom(KaraokeStartProtocolState phase)
    {
        using var room = new SimulatedRoom((int)phase).With(4);
        var (parent, singer, slow, forger) = (room.Parent, room.Children[0], room.Children[1], room.Children[2]);
        room.Members.ForEach(member => member.Booking.Stop());
        // One member that does not get ready keeps the whole room in Preparing. Otherwise it would
        // move on to Singing during the test.
        slow.Session.IsStuck = phase == KaraokeStartProtocolState.Preparing;
        if (phase != KaraokeStartProtocolState.Idle)
            singer.Request("1");
        room.RunUntilAll(phase);
        room.Run(2);
        var before = Describe(room);
        // The names claimed are those of three real members, one that is not in the room, an empty
        // one and null.
        var forgeries = Forgeries(forger, [parent.OwnZorpId, singer.OwnZorpId, slow.OwnZorpId, "stranger", "", null]).ToArray();

        // Garbled, a member's broken request in its own name could become a sound one, which the room should take.
        var ownRequest = Encoding.UTF8.GetBytes($">{forger.OwnZorpId}</");
        // Looks for the forger's id as the whole content of an element. Packets that carry it only
        // inside a JSON record can still be garbled.
        var garblable = forgeries.Where(packet => packet.AsSpan().IndexOf(ownRequest) < 0).ToArray();

        for (var sent = 0; sent < 10_000; sent++)
        {
            // The 65 forgeries go out once in order, as numbers 0 to 64. After that odd numbers
            // send a garbled packet, beginning with 65, and even ones an intact forgery picked at
            // random.
            var (tag, packet) = sent < forgeries.Length || sent % 2 == 0
                ? (Xml, forgeries[sent < forgeries.Length ? sent : room.Random.Next(forgeries.Length)])
                : Garble(room.Random, garblable[room.Random.Next(garblable.Length)]);
            forger.Voip.SendMetaData(VoipController.AllUsers, tag, packet, reliable: true);
            // Only one frame passes for 50 packets, 200 frames in all, so the members have to cope
            // with many packets at once.
            if (sent % 50 == 0)
                room.Run(SimulatedRoom.FrameSeconds);
        }
        room.Run(5);

        Assert.Equal(before, Describe(room));
        // At the greatest possible time any stored pitch would be due, so false means that none
        // was taken in.
        Assert.All(room.Members, member => Assert.False(member.Scoring.TryGetPitchData(out _, double.MaxValue)));
        // The room must still work and not merely look unchanged: the stuck member is released and
        // a song is sung to its end.
        slow.Session.IsStuck = false;
        singer.Sing("1");
        singer.EndSong();
    }

    [Fact]
    public void NobodyCanKeepADeadSingersSongAliveByAnsweringForIt()
    {
        using var room = SimulatedRoom.Of(3);
        var (singer, forger) = (room.Children[0], room.Children[1]);
        singer.Sing("1");

        room.Network.Kill(singer.OwnZorpId);
        // The forger answers for the singer at each step. If such answers counted, the song would
        // not end; instead it finishes after the usual ten seconds or so.
        var seconds = room.RunUntil(() =>
        {
            forger.Send(new MetadataActiveResponse { userZorpId = singer.OwnZorpId });
            return forger.Karaoke.State == KaraokeStartProtocolState.Finishing;
        });

        Assert.InRange(seconds, 9.5, 10.5);
    }

    [Fact]
    public void EvenTheParentCannotCommitWhatIsNoRoomData()
    {
        using var room = SimulatedRoom.Of(2);
        room.Run(5);
        var before = Describe(room);
        // Broken JSON, valid JSON of the wrong kind, and records with a null or unreadable part.
        // Each of the six is sent with three tags, which makes 18 requests.
        string[] texts = ["{", "null", "[]", """{"singerId":null}""", """{"singerId":"x","config":{"_dC":"zz"}}""",
            """{"bookingList":[null],"Type":0,"NextListIndex":1,"Item":{"ListIndex":0}}"""];

        foreach (var (text, tag) in texts.SelectMany(text => new[] { (text, 0), (text, 1), (text, 9) }))
        {
            // True means only that the request was taken up. That its content was turned down
            // shows in the unchanged description below.
            Assert.True(room.Parent.Parent.RequestRoomDataChange([text], tag));
            room.Run(1);
        }

        Assert.Equal(before, Describe(room));
    }

    /// <summary>
    /// One line for each member, with the parent it believes in and the id pairs it knows, so a
    /// change at a single member is enough to make the lists differ.
    /// </summary>
    static List<string> Describe(SimulatedRoom room) =>
        [.. room.Members.Select(member => $"{member} {member.Parent.ParentId} {string.Join(' ', member.Ids.UserInfoPairs)}")];

    /// <summary>
    /// Gives the forgeries in three groups: messages out of turn or with impossible counts,
    /// requests in the forger's own name with bad song info, and claims in the name of each victim.
    /// Raw texts that PacketXml would not write follow at the end.
    /// </summary>
    static IEnumerable<byte[]> Forgeries(SimulatedMember forger, string?[] victims)
    {
        const string song = """{"_rN":"666"}""";
        var record = $$"""{"singerId":"{{forger.OwnZorpId}}","config":{{song}}}""";
        List<VoipController.MetadataMessage?[]> packets =
        [
            [
                new MetadataRoomDataChange { transactionId = 5, value = record, valueCount = 1 },
                new MetadataRoomDataCommit { transactionIds = [5], digest = "0" },
            ],
            [new MetadataRoomDataChange { transactionId = 6, valueIndex = -1, valueCount = int.MaxValue }],
            [new MetadataSendRoomData { data = record, dataCount = int.MaxValue }, new MetadataSendRoomData { data = record }],
            [new MetadataResponseRoomData { Accepted = true, ReceivedIndexes = [-1, 0, int.MaxValue] }, null],
            [new MetadataIsKaraokeReady(), new MetadataStartKaraoke(), new MetadataCheckRequest()],
            [new MetadataRequestFinishKaraoke(), new MetadataFinishKaraoke()],
            [new MetadataRequestKaraokeResponse { accepted = true }, new MetadataCheckRequestResponse { processing = true }],
            [new BookingListProtocol.MetadataRequestAdd { serializedinfo = "{}" }, new BookingListProtocol.MetadataACK()],
        ];
        // The forger may ask for a song in its own name, so these have to be turned down for their
        // song info alone.
        foreach (var info in new[] { null, "", "{", "[1]", """{"_dC":"xyz"}""", """{"_sM":77}""", """{"_gvK":[999]}""" })
            packets.Add([new MetadataRequestKaraoke { serializedinfo = info, userZorpId = forger.OwnZorpId, requestGuid = "g" }]);
        foreach (var victim in victims)
        {
            packets.Add([new UserIdExchangeProtocol.IDExchangeMetadata { ZorpId = victim, SenderUserId = 1 }]);
            packets.Add([new MetadataRequestKaraoke { serializedinfo = song, userZorpId = victim, requestGuid = "g" }]);
            packets.Add([new MetadataIsKaraokeReadyResponse { ZorpId = victim, IsReady = true }]);
            packets.Add([new MetadataIsFinished { zorpId = victim }]);
            packets.Add([new MetadataRequestSend { zorpid = victim }]);
            packets.Add([new MetadataACK { zorpid = victim }, new MetadataNAK { zorpid = victim }]);
            packets.Add([new MetadataRequestResult { ZorpId = victim, Result = RequestResultType.ACK_DEFAULT }]);
        }

        // The prefix must be declared, or the texts with xsi:type and xsi:nil would fail as
        // malformed XML before their type or nil was looked at.
        const string xsi = "xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'";
        static string PacketOf(string type) =>
            $"<MetadataPacket {xsi}><messages><MetadataMessage xsi:type='{type}'/></messages></MetadataPacket>";
        // Among them are an entity that expands to bbbb, type names that are not messages, and
        // 2000 nested elements that are never closed.
        string[] texts =
        [
            "", "<MetadataPacket/>", $"<MetadataPacket {xsi} xsi:nil='true'/>", "<?xml version='1.0' encoding='none'?><a/>",
            "<!DOCTYPE a [<!ENTITY b 'bb'><!ENTITY c '&b;&b;'>]><MetadataPacket><time>&c;</time></MetadataPacket>",
            PacketOf("KaraokeControlProtocolMetadata"), PacketOf("System.Diagnostics.Process"),
            "<MetadataPacket>" + string.Concat(Enumerable.Repeat("<a>", 2000)),
        ];
        return packets.Select(messages => PacketXml.Write(new() { messages = messages }))
            .Concat(texts.Select(Encoding.UTF8.GetBytes));
    }

    /// <summary>
    /// Works on a copy, since the same forgery is picked again later. Of four equally likely draws
    /// one cuts the packet, one changes a byte and two replace it with random bytes. An empty
    /// packet has no byte to change and falls through to the random bytes.
    /// </summary>
    static (byte Tag, byte[] Packet) Garble(Random random, byte[] packet)
    {
        var bytes = packet.ToArray();
        switch (random.Next(4))
        {
            case 0:
                // The upper bound is exclusive, so the cut can leave anything from no bytes to the
                // whole packet.
                return (Xml, bytes[..random.Next(bytes.Length + 1)]);
            case 1 when bytes.Length > 0:
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return (Xml, bytes);
            default:
                // One time in three the length is 0 to 2, to test packets shorter than any head,
                // and otherwise up to 1499.
                bytes = new byte[random.Next(3) == 0 ? random.Next(3) : random.Next(1500)];
                random.NextBytes(bytes);
                return (random.GetItems<byte>([0x80, 0x90, 0xA0, (byte)random.Next(256)], 1)[0], bytes);
        }
    }
}
