/*
 * Shows the first two entries of the room's booking list and redraws both rows whenever that list
 * changes. BookingLayout fills the fields and each row's Root before OnStart, which draws the
 * current state at once.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The member's next two songs, and how many more wait behind them.</summary>
public sealed class OnlineKaraokeBookingView : Component
{
    const string Message = "予約曲数\u3000他{0,2}曲";

    internal readonly BookingInformationView Booking01 = new(), Booking02 = new();
    internal TickerManager TickerManager = null!;
    internal Label NumBookings = null!;
    internal SceneObject emptyHint = null!;

    static OnlineKaraokeBookingList Queue => OnlineRoomManager.Instance.BookingList;

    protected override void OnStart()
    {
        Queue.ListChanged += (_, _) => Show();
        Show();
    }

    void Show()
    {
        Booking01.Show(Queue.ElementAtOrDefault(0));
        Booking02.Show(Queue.ElementAtOrDefault(1));
        emptyHint.SetActive(Queue.Count == 0);
        // Hidden below two songs, where the number under it would be negative. With five booked it
        // reads 3, padded to two places.
        NumBookings.SetActive(Queue.Count >= 2);
        NumBookings.Text = string.Format(null, Message, Queue.Count - 2);
        // Comes last, once all four texts are set.
        TickerManager.Refresh();
    }

    internal sealed class BookingInformationView
    {
        public readonly TickerTextScript SongName = new(TextStyle.Button), ArtistName = new(TextStyle.Caption);
        public SceneObject Root = null!, ScoringIcon = null!;

        public void Show(BookingInformation? song)
        {
            Root.SetActive(song is not null);
            // Without a song the comparison is null against Scoring, which is false, so the badge
            // hides too.
            ScoringIcon.SetActive(song?.PrepareKaraokeInfo.ScoringMode == KaraokeManager.KaraokeMode.Scoring);
            (SongName.Text, ArtistName.Text) = (song?.SongName ?? "", song?.ArtistName ?? "");
        }
    }
}
