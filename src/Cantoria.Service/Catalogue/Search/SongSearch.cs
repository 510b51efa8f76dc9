/*
 * Builds all its indexes in the constructor, each over an array already in name order, because
 * RankedIndex breaks its last ties by an item's place in that array. Play counts are added
 * afterwards through CountPlays. LyricsExcerpt leads from the folded text in Everything back to a
 * line as written, and so depends on WholeText putting the lyrics last.
 */
namespace Cantoria.Service.Catalogue;

/// <summary>The indexes over one set of songs.</summary>
sealed class SongSearch
{
    readonly Dictionary<uint, Artist> artistsByCode;

    public SongSearch(Song[] songs)
    {
        Song[] byTitle = [.. songs.OrderBy(song => song.SortTitle, StringComparer.Ordinal)];
        // Must be filled before Everything is built, since WholeText takes each artist's reading
        // from it.
        artistsByCode = songs.GroupBy(song => song.ArtistCode)
            .ToDictionary(group => group.Key, group => new Artist(group.Key, [.. group]));

        Titles = new(byTitle, TitleText, song => [song]);
        Everything = new(byTitle, WholeText, song => [song]);
        // The tie-up comes first, so a hit in it has relevance 0 to 2, and one in the genre 3 to
        // 5.
        Tags = new(
            byTitle, song => Fields(SearchText.Fold(song.Credits.TieUp), SearchText.Fold(song.Credits.Genre)), song => [song]);
        Artists = new(
            [.. artistsByCode.Values.OrderBy(artist => SearchText.SortKey(artist.Name, artist.Reading), StringComparer.Ordinal)],
            artist => SearchText.Spellings(artist.Name, artist.Reading),
            artist => artist.Songs);
        // Songs without a tie-up stay out, and CountPlays passes over them here.
        TieUps = new(
            [.. songs.GroupBy(song => song.Credits.TieUp).Where(tieUp => tieUp.Key != "")
                .OrderBy(tieUp => tieUp.Key, StringComparer.Ordinal)],
            tieUp => SearchText.FoldName(tieUp.Key),
            tieUp => tieUp);
    }

    public RankedIndex<Song> Titles { get; }
    public RankedIndex<Song> Everything { get; }
    public RankedIndex<Song> Tags { get; }
    public RankedIndex<Artist> Artists { get; }
    public RankedIndex<IGrouping<string, Song>> TieUps { get; }

    public Artist? FindArtist(uint code) => artistsByCode.GetValueOrDefault(code);

    public void CountPlays(PlayCount count)
    {
        Titles.CountPlays(count);
        Everything.CountPlays(count);
        Tags.CountPlays(count);
        Artists.CountPlays(count);
        TieUps.CountPlays(count);
    }

    /// <summary>The line of the lyrics in which a term starts; empty when they hold none.</summary>
    public string LyricsExcerpt(Song song, string[] terms)
    {
        var text = Everything.TextOf(song);
        // Folding drops line breaks, so the last FieldBreak is the one before the lyrics.
        var lyrics = text[(text.LastIndexOf(TextIndex.FieldBreak) + 1)..];
        var position = terms.Select(term => lyrics.IndexOf(term, StringComparison.Ordinal)).FirstOrDefault(at => at >= 0, -1);
        // Takes each line's folded length off the position until it falls below zero: with lines
        // of 5 and 7 letters, position 6 becomes 1, then -6, which picks the second line.
        return position < 0
            ? ""
            : song.Summary.Lyrics.Split('\n').FirstOrDefault(line => (position -= SearchText.Fold(line).Length) < 0, "");
    }

    static string TitleText(Song song) => SearchText.Spellings(song.Title, song.Credits.TitleKana);

    // The lyrics run on without line breaks, since nobody remembers where those are.
    string WholeText(Song song) => Fields(
        TitleText(song),
        SearchText.Spellings(song.Artist, artistsByCode[song.ArtistCode].Reading),
        SearchText.Fold(song.Credits.TieUp),
        SearchText.Fold(song.Credits.Lyricist),
        SearchText.Fold(song.Credits.Composer),
        SearchText.Fold(song.Summary.Lyrics));

    static string Fields(params ReadOnlySpan<string> fields) => string.Join(TextIndex.FieldBreak, fields);
}
