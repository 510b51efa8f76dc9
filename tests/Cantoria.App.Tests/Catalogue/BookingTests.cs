using Cantoria.App.Tests.OnlineRooms;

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
}
