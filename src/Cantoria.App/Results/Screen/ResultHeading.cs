/*
 * Lays out a picture beside a column of two ticker texts, both handed to one TickerManager that is
 * itself part of the row.
 */
namespace TolvSmph;

/// <summary>A song's title above its artist. Either scrolls if it is too long.</summary>
public sealed class ResultHeading : Row
{
    readonly TickerTextScript songTitleText = new(TextStyle.Title with { LineSpacing = 1.2f });
    readonly TickerTextScript songArtistText = new(TextStyle.Caption);
    readonly TickerManager tickerManager;

    public ResultHeading() : base(Space.Medium)
    {
        Add(tickerManager = new TickerManager(songTitleText, songArtistText));
        Add(new Image(Pictures.Mark).Sized(88));
        Add(new Column { songTitleText.Owner, songArtistText.Owner }.PinY(0.5f).Grow());
    }

    public void Show(string title, string artist)
    {
        (songTitleText.Text, songArtistText.Text) = (title, artist);
        // Refreshed only after both texts are set, so that the manager works on the new pair.
        tickerManager.Refresh();
    }
}
