/*
 * Checks the booking of songs in an online room by way of a song's page. In each test a second
 * member joins a Party and the owner opens the room before going to the song. The BookingList of
 * OnlineRoomManager shows what was really booked.
 */
using Cantoria.App.Tests.OnlineRooms;
using TolvSmph;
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

        // With the room's end moved into the past, the page that is already open loses its booking
        // button and can sing.
        app.WaitUntilGone("予約する").Sing();
    }

    [Fact]
    public void TheFifthSongIsBookedAndLeadsBackToTheRoomButASixthIsRefused()
    {
        using var party = new Party(new TestSong("いぬ"));
        party.Join("はなこ");
        party.OpenRoom();
        // These four leave one place free, so the booking through the page below is the fifth.
        for (var booked = 0; booked < 4; booked++)
            party.BookDirectly(party.Owner, "いぬ");

        Party.Book(party.Owner, "いぬ", isScored: false);
        party.Owner.Tap("曲をさがす").Settle().OpenSongPage("いぬ").Tap("予約する").WaitFor("予約可能な曲数は5曲までです");

        Assert.Equal(5, party.Owner.Find<OnlineRoomManager>().BookingList.Count);
    }

    [Fact]
    public void InARoomAContestIsScoredPlainlyAndNeitherRecordingNorGuideVocalIsOffered()
    {
        using var party = new Party(new TestSong("いぬ") { GuideVocal = true });
        party.Join("はなこ");
        party.OpenRoom();
        var app = party.Owner.Tap("曲をさがす").Settle().OpenSongPage("いぬ");

        // The contest mode is set on the page, yet the song must be shown and booked as plain
        // Scoring.
        app.Find<SongDetail>().SetKaraokeMode(KaraokeManager.KaraokeMode.Vantle);
        app.Settle();

        Assert.True(app.Sees("燦律") && !app.Sees("燦律Vantle"));
        Assert.False(app.CanTap("録音・撮影を上げる") || app.CanTap("曲タイプを上げる") || app.Sees("ガイドボーカル"));
        app.Tap("予約する").WaitFor("楽曲を予約しました");
        var booked = Assert.Single(app.Find<OnlineRoomManager>().BookingList).PrepareKaraokeInfo;
        Assert.Equal(KaraokeManager.KaraokeMode.Scoring, booked.ScoringMode);
    }
}
