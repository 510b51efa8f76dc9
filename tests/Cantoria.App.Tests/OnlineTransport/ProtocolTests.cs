/*
 * Runs simulated rooms through choosing a parent, starting and ending a song, and keeping the
 * booking list. Apart from the candidate order, which is a plain calculation, the tests build a
 * SimulatedRoom, act through its members and compare callback results, states or the History that
 * each session noted. Nothing travels between members unless the room's clock is turned, so a
 * request and the check of its answer need a run in between, by the test or by a helper such as
 * Sing. Setting Network.Loss to 1 cuts the members off from one another.
 */
using Cantoria.Contracts;
using TolvSmph.LobbyApi;
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.BookingListProtocol;
using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace Cantoria.App.Tests.OnlineTransport;

public class ProtocolTests
{
    /// <summary>
    /// The ids sort to A, B, C, D, and a start at index 1 gives B, C, D, A. D has no readable time
    /// and is left out; B still counts after 15 seconds of silence but not after 16.
    /// </summary>
    [Theory]
    [InlineData(15, "BCA")]
    [InlineData(16, "CA")]
    public void CandidatesAreTheActiveMembersInRotatedOrder(int secondsSinceB, string expected)
    {
        var now = DateTime.UnixEpoch.AddDays(1);
        PluginLobbyMember Member(string id, int age) => new(LobbyTime.Format(now.AddSeconds(-age)), "", id, "");
        PluginLobbyMember[] members = [Member("C", 0), new("never", "", "D", ""), Member("B", secondsSinceB), Member("A", 0)];

        var candidates = ParentProtocol.GetParentCandidates(members, now, firstIndex: 1);

        Assert.Equal(expected, string.Concat(candidates.Select(member => member.m_zorpId)));
    }

    [Fact]
    public void AMemberAloneIsItsOwnParentAndSings()
    {
        using var room = SimulatedRoom.Of(1);

        room.Parent.Sing("1");
        room.Parent.EndSong();

        Assert.Equal(["member0:1", "start", "stop", "end"], room.Parent.Session.History);
    }

    [Fact]
    public void SomeoneWhoJoinsDuringTheReadinessCheckDoesNotBlockTheStart()
    {
        using var room = SimulatedRoom.Of(2);
        var (singer, slow) = (room.Members[0], room.Members[1]);
        // The stuck member keeps the readiness check open, so that member2 arrives in the middle
        // of it.
        slow.Session.IsStuck = true;
        singer.Request("1");
        room.Run(3);

        room.Join("member2");
        room.Settle();
        Assert.Equal(KaraokeStartProtocolState.Preparing, singer.Karaoke.State);
        slow.Session.IsStuck = false;

        // Once the slow member is ready nothing else may hold the start back; waiting for the
        // newcomer would show as more than 2 seconds.
        Assert.InRange(room.RunUntil(() => slow.Karaoke.State == KaraokeStartProtocolState.Singing), 0, 2);
    }

    [Fact]
    public void AnUnansweredRequestTimesOutAndLeavingClosesOne()
    {
        using var room = SimulatedRoom.Of(2);
        var singer = room.Children[0];
        var results = new List<StartRequestResult>();
        room.Network.Loss = 1;

        // A child asks, because its request has to cross the network, which now loses everything.
        // The second call is refused while the first is open, and its callback must stay silent,
        // or the final list would have a third entry.
        Assert.True(singer.Karaoke.RequestStartKaraoke(new(), (_, args) => results.Add(args.Result)));
        Assert.False(singer.Karaoke.RequestStartKaraoke(new(), (_, args) => results.Add(args.Result)));
        // The simulated clock moves in frames of 50 ms, so the time-out can be checked as exactly
        // 10 seconds.
        Assert.Equal(10, room.RunUntil(() => results.Count > 0));
        singer.Karaoke.RequestStartKaraoke(new(), (_, args) => results.Add(args.Result));
        singer.Karaoke.Stop();

        Assert.Equal([StartRequestResult.TimeOut, StartRequestResult.Close], results);
    }

    // A member long gone still counts in the rotation, so the lobby dropping it, and its coming back, move the parent.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequestAcceptedByAParentThatLosesItsRoleBeforeTheCommitIsSungAllTheSame(bool comesBack)
    {
        using var room = new SimulatedRoom();
        // Listed from the start but silent for a minute, member9 shifts the rotation without being
        // a candidate itself.
        room.Presence["member9"] = room.Now.AddMinutes(-1);
        room.With(3);
        var singer = room.Parent;
        var results = new List<StartRequestResult>();

        // The others hear nothing, so the change waits for their acknowledgements while the parent moves.
        room.Network.Loss = 1;
        Assert.True(singer.Karaoke.RequestStartKaraoke(new() { RequestNo = "1" }, (_, args) => results.Add(args.Result)));
        room.RunUntil(() => singer.Parent.IsRoomDataChanging);
        room.Run(1);
        Rotate(() => room.Presence.Remove("member9"));
        Assert.False(singer.Parent.IsParent);
        room.Network.Loss = 0;
        if (comesBack)
        {
            room.Run(2);
            Rotate(() => room.Presence["member9"] = room.Now.AddMinutes(-1));
            Assert.True(singer.Parent.IsParent);
        }

        room.RunUntil(() => results.Count > 0, limitSeconds: 9);
        Assert.Equal([StartRequestResult.Accepted], results);
        room.RunUntilAll(KaraokeStartProtocolState.Singing);

        void Rotate(Action change)
        {
            change();
            // Left to their polling, the members would notice the change up to five seconds apart.
            room.Members.ForEach(member => member.LookUp());
            room.Run(0.2);
        }
    }

    [Fact]
    public void AReturnFromTheBackgroundLeavesTheRunningSongAlone()
    {
        using var room = SimulatedRoom.Of(3);
        var singer = room.Children[0];
        singer.Sing("1");

        foreach (var member in room.Members)
        {
            // Reset works on the protocols of the current stage, so each member's stage has to be
            // made current first.
            member.Stage.MakeCurrent();
            RoomProtocols.Reset();
        }
        room.Settle();
        singer.EndSong();

        // A song prepared again after the reset would add entries, such as one marked late, and
        // break this exact list.
        string[] wholeSong = [$"{singer.OwnZorpId}:1", "start", "stop", "end"];
        Assert.All(room.Members, member => Assert.Equal(wholeSong, member.Session.History));
    }

    [Fact]
    public void TheBookingListIsTheSameEverywhereAlsoForANewcomerThatFetchesItInManyChunks()
    {
        using var room = SimulatedRoom.Of(2);
        room.Run(5);
        foreach (var number in Enumerable.Range(0, 14))
        {
            // The artist name takes 600 bytes in UTF-8, so 14 songs carry over 8,000 bytes of
            // artist names alone.
            var song = new BookingInformation { SongName = $"{number}", ArtistName = new('あ', 200) };
            Change(room.Members[number % 2], (list, done) => list.RequestStartBooking(song, done));
        }
        // Skipping position 0 moves song 0 to the end. Position 1 then holds song 2, which is
        // removed, and deleting the unknown 99 is accepted without effect, which leaves 1, 3 to 13
        // and 0.
        Change(room.Children[0], (list, done) => list.Skip(0, done));
        Change(room.Children[0], (list, done) => list.RemoveAt(1, done));
        Change(room.Children[0], (list, done) => list.RequestDeleteBooking(99, done));

        room.Network.Loss = 0.2;
        room.Join("member2");
        room.Settle();

        Assert.All(room.Members, member => Assert.Equal(
            "1 3 4 5 6 7 8 9 10 11 12 13 0",
            string.Join(' ', Enumerable.Range(0, member.Booking.Count).Select(position => member.Booking[position].SongName))));

        void Change(SimulatedMember member, Action<BookingListProtocol, BookingRequestFinishedCallback> request)
        {
            BookingRequestResult? result = null;
            request(member.Booking, (_, args) => result = args.Result);
            room.Run(2);
            Assert.Equal(BookingRequestResult.Accepted, result);
        }
    }
}
