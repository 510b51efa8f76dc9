namespace TolvSmph;

/// <summary>A song as a card: its cover, title and artist, between two places for a rank, a score or a button.</summary>
public sealed class SongRow : CardButton
{
    public readonly TickerTextScript songLabel = new(TextStyle.Button with { Size = 38 });
    public readonly TickerTextScript artistLabel = new(TextStyle.Caption), tieUpLabel = new(TextStyle.Small.In(Palette.Orange));
    public readonly TickerManager tickerManager;

    public SongRow(Action onClick) : base(onClick) => this.Padded(20, 0)
        .With(tickerManager = new(songLabel, artistLabel, tieUpLabel))
        .Add(new Row(Space.Tiny)
        {
            Leading,
            Cover.Sized(117),
            new Column { songLabel.Owner, artistLabel.Owner, tieUpLabel.Owner }.Padded(20, 0).PinY(0.5f).Grow(),
            Trailing,
            Chevron,
        });

    public SongCover Cover { get; } = new();

    /// <summary>Before the cover; empty at first.</summary>
    public Row Leading { get; } = new(Space.Small);

    /// <summary>After the texts; empty at first.</summary>
    public Row Trailing { get; } = new(Space.Small);

    public Image Chevron { get; } = new Image(MaterialIconKind.ChevronRight, Palette.Muted).Sized(48);

    public void Show(PluginParloContents contents, PluginParloArtist artist)
    {
        Cover.Show(contents.m_contentsName, contents.m_requestNo);
        ShowTexts(contents.m_contentsName, artist.m_artistName, contents.m_tieUp);
    }

    /// <summary>Readies the glyphs of a song that a row is soon to show.</summary>
    public void Foresee(PluginParloContents contents, PluginParloArtist artist)
    {
        // The lines that this row hides were never drawn, but they lie at the title's scale.
        var scale = songLabel.TargetText.DrawnPixelsPerUnit;
        songLabel.Foresee(contents.m_contentsName, scale);
        artistLabel.Foresee(artist.m_artistName, scale);
        tieUpLabel.Foresee(contents.m_tieUp, scale);
        Cover.Foresee(contents.m_contentsName);
    }

    /// <summary>A line without text takes no room.</summary>
    public void ShowTexts(string title, string artist = "", string note = "")
    {
        (songLabel.Text, artistLabel.Text, tieUpLabel.Text) = (title, artist, note);
        artistLabel.Owner.SetActive(artist != "");
        tieUpLabel.Owner.SetActive(note != "");
        tickerManager.Refresh();
    }
}
