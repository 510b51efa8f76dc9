/*
 * Checks the binary channels between members, and the scoring records that travel over them, in a
 * simulated room with loss, dead members and malformed packets. A test hooks its listeners first,
 * sends, and then lets simulated time pass with Run or RunUntil, since nothing is delivered before
 * that. A reliable send reports through its callback which members it has reached, and the tests
 * compare this with what the listeners collected.
 */
using Grisk.Skorva;
using TolvSmph.OnlineKaraoke;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.App.Tests.OnlineTransport;

public class ChannelTests
{
    /// <summary>
    /// Travels in the same byte as the tag of a packet, which is why the two are joined with a
    /// bitwise or below.
    /// </summary>
    const byte Channel = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALargeReliableMessageReachesEverybodyOnce(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        // Raised only after the four are in the room, so the heavier loss falls on the message and
        // its answers and not on joining.
        room.Network.Loss = 0.3;
        var received = room.Members.Select(member => Listen(member, Channel)).ToList();
        var (sender, data) = (room.Members[0], room.Random.GetItems<byte>([1, 2, 3], 1272));
        string[]? reached = null;

        Assert.True(sender.Channels.SendDataReliable(Channel, data, (_, zorpIds) => reached = zorpIds));
        // No time has passed since the first send, so the channel is still busy and has to refuse
        // a second message.
        Assert.False(sender.Channels.SendDataReliable(Channel, [1]));
        room.RunUntil(() => reached is not null);

        Assert.Equal(["member1", "member2", "member3"], reached!);
        // The sender does not receive its own message. The others get it once, although loss makes
        // the sender repeat it.
        Assert.Empty(received[0]);
        Assert.All(received.Skip(1), messages => Assert.Equal(data, Assert.Single(messages)));
    }

    /// <summary>
    /// Either the dead member vanishes from the presence list, or it stays listed and the sender
    /// must give it up by itself within 25 seconds. Both ways the callback names only member1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMemberThatIsGoneDoesNotBlockTheChannel(bool leavesTheList)
    {
        using var room = SimulatedRoom.Of(3);
        string[]? reached = null;
        room.Members[2].Die();

        room.Members[0].Channels.SendDataReliable(Channel, [1], (_, zorpIds) => reached = zorpIds);
        if (leavesTheList)
            room.Presence.Remove("member2");
        room.RunUntil(() => reached is not null, limitSeconds: 25);

        Assert.Equal(["member1"], reached!);
    }

    [Fact]
    public void TheAnswerToAnEarlierMessageIsNoDelivery()
    {
        using var room = SimulatedRoom.Of(2);
        var (sender, receiver) = (room.Members[0], room.Members[1]);
        var isFinished = false;
        // While all is lost the message cannot be delivered, so the callback has no good reason to
        // fire before the loss is lifted.
        room.Network.Loss = 1;
        sender.Channels.SendDataReliable(Channel, [1], (_, _) => isFinished = true);

        // The first id of a member ends in two zero bits.
        const byte response = BinaryDataTransceiver.TagReliableResponse | Channel;
        // The 3 ends in binary 11 and the pending message's id in 00, so this answer belongs to
        // another message.
        receiver.Voip.SendMetaData(sender.VoipController.UserId, response, [0, 3], true);
        room.Run(2);
        Assert.False(isFinished);

        room.Network.Loss = 0;
        // One second suffices because the sender has not given up and is still repeating the
        // message.
        room.RunUntil(() => isFinished, limitSeconds: 1);
    }

    [Fact]
    public void APacketForAnUnknownIdGoesToNobody()
    {
        using var room = SimulatedRoom.Of(2);
        var received = Listen(room.Members[1], Channel);

        // Three ids belong to nobody and the last is the receiver's. The payload is the low byte
        // of the id, 231 for 999 and 254 for -2, so a packet that went astray would show which id
        // it was sent to.
        foreach (var userId in new[] { 999, 0, -2, room.Members[1].VoipController.UserId })
            room.Members[0].Voip.SendMetaData(userId, BinaryDataTransceiver.TagUnreliableSend | Channel, [(byte)userId], true);
        room.Run(1);

        Assert.Equal([(byte)room.Members[1].VoipController.UserId], Assert.Single(received));
    }

    [Fact]
    public void ScoringRecordsFillPacketsInOrderAndComeOutAtTheirTime()
    {
        using var room = SimulatedRoom.Of(2);
        var (singer, listener) = (room.Members[0], room.Members[1]);
        singer.Sing("1");
        var packets = Listen(listener, OnlineKaraokeScoringDataTransceiver.ScoringControllerChannel);
        var note = new StreamRatingResult400msData { dataExsits = 1, indexRefNote = 4, isPassed = 1, startTime = 1, endTime = 2 };
        var judge = new NoteJudgeResultData { dataExsits = 1, indexRefNote = 5, level = 3, detectedTime = 2 };
        var page = new PageJudgeResultData { dataExsits = 1, indexRefNote = 6, level = 2, detectedTime = 2 };
        var trick = new DetectedSingingTechniqueData { type = (SkorvaConstant.SingingTechniqueType)2, detectedTime = 2 };
        var counts = new DetectedSingingTechniqueCountData { portUp = 1, vibrato = 2, tremolo = 3, fall = 4, detectedTime = 2 };
        // Pitch number and time are both the index, so a record that comes out later shows its
        // place in the order.
        for (var i = 0; i < 75; i++)
            singer.Scoring.SetPitchData(new() { dataExsits = 1, isMeasured = 1, midiNumber = i, detectedTime = i });
        singer.Scoring.SetUserNote(note);
        singer.Scoring.SetNoteJudgeResult(judge);
        singer.Scoring.SetPageJudgeResult(page);
        singer.Scoring.SetSingingTechnique(trick);
        singer.Scoring.SetSingingTechniqueCount(counts);

        for (var frame = 0; frame < 6; frame++)
            singer.Scoring.SendData();
        room.Run(1);

        // Six frames make three packets, each with a head of 24 bytes. The first holds 71 pitches,
        // 1018 bytes in all, the second the other 4 with the five single records, 182 bytes, and
        // the third is a bare head.
        Assert.Equal([24 + 71 * 14, 24 + 4 * 14 + 31 + 17 + 17 + 13 + 24, 24], packets.Select(packet => packet.Length));
        var scoring = listener.Scoring;
        // A record is held back until its time has come: the note ends at 2, so asking at 1.9
        // gives nothing.
        Assert.False(scoring.TryGetUserNote(out _, 1.9));
        Assert.Equal((true, note), (scoring.TryGetUserNote(out var gotNote, 2), gotNote));
        Assert.Equal((true, judge), (scoring.TryGetNoteJudgeResult(out var gotJudge, 2), gotJudge));
        Assert.Equal((true, page), (scoring.TryGetPageJudgeResult(out var gotPage, 2), gotPage));
        Assert.Equal((true, trick), (scoring.TryGetSingingTechnique(out var gotTrick, 2), gotTrick));
        Assert.Equal((true, counts), (scoring.TryGetSingingTechniqueCount(out var gotCounts, 2), gotCounts));
        // Drops the pitches up to time 73, so the next one out is number 74, the last of the 75.
        scoring.Clear(73);
        Assert.Equal((true, 74), (scoring.TryGetPitchData(out var pitch, 99), pitch.midiNumber));
    }

    [Fact]
    public void AScoringPacketGivesTheRecordsItHoldsWhateverItsCountsClaim()
    {
        using var room = SimulatedRoom.Of(2);
        var (singer, listener) = (room.Members[0], room.Members[1]);
        singer.Sing("1");
        // The first count claims int.MaxValue records, but after the head of 24 bytes there are
        // two pitches of 14 bytes and 13 bytes of a third, one too few.
        byte[] packet = [.. BitConverter.GetBytes(int.MaxValue), .. new byte[20 + 2 * 14 + 13]];

        singer.Channels.PostData(0, packet);
        // One byte shorter than the head, so no record can be read from it.
        singer.Channels.PostData(0, packet[..23]);
        // The listener is not the singer, so a packet from it must give the singer no records even
        // though its form is the same.
        listener.Channels.PostData(0, packet);
        room.Run(1);

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => listener.Scoring.TryGetPitchData(out var _, 0)));
        Assert.False(singer.Scoring.TryGetPitchData(out _, 0));
    }

    /// <summary>
    /// Collects what arrives after the call, so it must come before the send. The range copies the
    /// first size bytes into a new array, which later changes to the buffer cannot reach.
    /// </summary>
    static List<byte[]> Listen(SimulatedMember member, byte channel)
    {
        var received = new List<byte[]>();
        member.Channels.RegistorBinaryDataReceivedEvent(channel, (_, data, size) => received.Add(data[..size]));
        return received;
    }
}
