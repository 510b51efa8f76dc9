using Cantoria.App.Tests.OnlineRooms;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.Catalogue;

public sealed class BookingTests
{
    [Fact]
    public void APageWhoseRoomEndsSingsInsteadOfBooking()
    {
        using var party = new Party(new TestSong("いぬ"));
        party.Join("はなこ");
        party.OpenRoom();
        var app = party.Owner.Tap("曲をさがす").Settle().OpenSongPage("いぬ");
        Assert.True(app.CanTap("予約する"));

        party.MoveRoomEnd(TimeSpan.FromDays(-1));

        app.WaitUntilGone("予約する").Sing();
    }

    [Fact]
    public void TheFifthSongIsBookedAndLeadsBackToTheRoomButASixthIsRefused()
    {
        using var party = new Party(new TestSong("いぬ"));
        party.Join("はなこ");
        party.OpenRoom();
        for (var booked = 0; booked < 4; booked++)
            party.BookDirectly(party.Owner, "いぬ");

        Party.Book(party.Owner, "いぬ", isScored: false);
        party.Owner.Tap("曲をさがす").Settle().OpenSongPage("いぬ").Tap("予約する").WaitFor("予約可能な曲数は5曲までです");

        Assert.Equal(5, party.Owner.Find<OnlineRoomManager>().BookingList.Count);
    }
}
