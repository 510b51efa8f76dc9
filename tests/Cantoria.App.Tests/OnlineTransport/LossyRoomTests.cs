/*
 * Tests that members agree on who sings and who is parent while packets get lost and members die,
 * arrive late or drop out. Each test builds its room from the seed, and most let the seed choose
 * the singer too. The main evidence is Session.History, the steps a member's session went through:
 * singer and song, start, stop, end, with "late" in front for a member that came in mid song.
 * Comparing whole lists shows a repeated step as well as a missing one.
 */
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace Cantoria.App.Tests.OnlineTransport;

/// <summary>Four members over a link that loses, repeats and reorders, each story under many seeds.</summary>
public class LossyRoomTests
{
    /// <summary>
    /// Twenty seeds in a row also spread the roles: seed % 3 runs through 1, 2, 0 and so picks each
    /// of three members in turn.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    [Theory, MemberData(nameof(Seeds))]
    public void EverybodyPreparesStartsAndFinishesEachSongOnce(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        var expected = new List<string>();

        // The same member sings the same song twice, so a second request must not be taken for a
        // repeat of the first. The parent then sings as well.
        foreach (var (singer, song) in new[] { (room.Children[0], "1"), (room.Children[0], "1"), (room.Parent, "2") })
        {
            singer.Sing(song);
            room.Run(3);
            Assert.True(room.IsSettled);
            singer.EndSong();
            expected.AddRange([$"{singer.OwnZorpId}:{song}", "start", "stop", "end"]);
        }

        Assert.All(room.Members, member => Assert.Equal(expected, member.Session.History));
    }

    [Theory, MemberData(nameof(Seeds))]
    public void OfFourWhoAskAtOnceOneSings(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        room.Run(5);
        var results = new Dictionary<string, StartRequestResult>();

        // No time passes between the four requests. Add throws on a key it already has, so a
        // member that is answered twice fails the test.
        foreach (var member in room.Members)
            member.Karaoke.RequestStartKaraoke(new(), (_, args) => results.Add(member.OwnZorpId, args.Result));
        room.RunUntilAll(KaraokeStartProtocolState.Singing);

        var singer = Assert.Single(room.Members.Select(member => member.Karaoke.SingerZorpId).Distinct());
        Assert.Equal(4, results.Count);
        Assert.Equal([singer], results.Where(result => result.Value == StartRequestResult.Accepted).Select(result => result.Key));
    }

    [Theory, MemberData(nameof(Seeds))]
    public void TheSongOutlivesItsParentAndTheNextOneStarts(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        var singer = room.Children[seed % 3];
        singer.Sing("1");

        room.Parent.Die();
        room.Run(25);
        Assert.True(room.IsSettled);
        // The list ends at "start": the change of parent has neither stopped the song nor started
        // it again.
        Assert.All(room.Members, member => Assert.Equal([$"{singer.OwnZorpId}:1", "start"], member.Session.History));

        singer.EndSong();
        room.Children[0].Sing("2");
    }

    [Theory, MemberData(nameof(Seeds))]
    public void ADeadSingerEndsTheSongWhetherOrNotItWasTheParent(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        // Integer division keeps a singer for four seeds: 1 to 3 give member 0, 4 to 7 member 1, 8
        // to 11 member 2, 12 to 15 member 3, and then it begins again.
        var singer = room.Members[seed / 4 % 4];
        singer.Sing("1");

        singer.Die();
        room.RunUntilAll(KaraokeStartProtocolState.Idle);
        string[] wholeSong = [$"{singer.OwnZorpId}:1", "start", "stop", "end"];
        Assert.All(room.Members, member => Assert.Equal(wholeSong, member.Session.History));

        room.Members[0].Sing("2");
    }

    [Theory, MemberData(nameof(Seeds))]
    public void AParentThatDiesInTheMiddleOfACommitLeavesOneRoomData(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        // The parent is remembered here because room.Parent is looked up anew and need not name
        // the same member once this one is dead.
        var (parent, singer) = (room.Parent, room.Children[seed % 3]);
        room.Run(5);
        singer.Karaoke.RequestStartKaraoke(new() { RequestNo = "1" }, null);

        // The link is cut at the moment the first member has the commit, so that others are without it.
        room.RunUntil(() => room.Children.Any(member => member.Karaoke.SingerZorpId != ""));
        room.Network.Loss = 1;
        parent.Die();
        room.Run(1);
        // The second without any link keeps the commit from spreading further. The members then
        // have 20 seconds on a mildly lossy link to choose a parent and agree on one record.
        room.Network.Loss = 0.1;
        room.Run(20);
        room.RunUntil(() => room.IsSettled);

        room.Run(5);
        // The singer can end the song only if it has survived in the record the members agreed on.
        singer.EndSong();
        room.Members[0].Sing("2");
    }

    [Theory, MemberData(nameof(Seeds))]
    public void AMemberWhoComesInMidSongCatchesUpEvenAsTheNewParent(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(3);
        var singer = room.Members[seed % 3];
        singer.Sing("1");

        var newcomer = room.Join("member3");
        room.Settle();
        room.RunUntilAll(KaraokeStartProtocolState.Singing);
        singer.EndSong();

        Assert.Equal([$"late {singer.OwnZorpId}:1", "start", "stop", "end"], newcomer.Session.History);
        // The singer's own list has no "late" and a single start, so the newcomer's arrival did
        // not begin the song again for it.
        Assert.Equal([$"{singer.OwnZorpId}:1", "start", "stop", "end"], singer.Session.History);
    }

    [Theory, MemberData(nameof(Seeds))]
    public void AMemberThatWasCutOffComesBackToTheRoomAsItIsNow(int seed)
    {
        using var room = SimulatedRoom.Lossy(seed).With(4);
        var (absent, singer) = (room.Members[0], room.Members[1]);
        // With both its network and its lobby gone the member cannot slip back in before the song
        // has been requested.
        room.Network.Kill(absent.OwnZorpId);
        absent.IsLobbyDown = true;
        room.Run(22);
        // Asks again at each step until the request is accepted, since the room may not be ready
        // to take it at first.
        room.RunUntil(() => singer.Request("1") == StartRequestResult.Accepted);

        room.Network.Revive(absent.OwnZorpId);
        absent.IsLobbyDown = false;
        room.RunUntilAll(KaraokeStartProtocolState.Singing);
        room.Settle();
        singer.EndSong();

        // The absent member joins the running song as a latecomer, and its history holds nothing
        // from before.
        Assert.Equal(["late member1:1", "start", "stop", "end"], absent.Session.History);
    }
}
