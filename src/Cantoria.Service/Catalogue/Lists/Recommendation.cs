/*
 * Holds one entry of the operator's file and works out its songs against the catalogue. SongsIn
 * puts the named songs first, then those found by keyword, then those that Candidates picks,
 * sorted by popularity. What the entry leaves out keeps the defaults given here.
 */
namespace Cantoria.Service.Catalogue;

/// <summary>A recommended list as the operator describes it. Its songs are those named, those found and those picked.</summary>
sealed record Recommendation(string Id, string Title)
{
    const uint MostFound = 30;

    public enum Selection
    {
        None,
        Popular,
        Easy,
        GuideVocal,
    }

    public string Subtitle { get; init; } = "";
    public float Hue { get; init; } = 335;
    public string Icon { get; init; } = "";

    /// <summary>The address of a picture to show in place of the drawn one.</summary>
    public string? Banner { get; init; }

    public DateTime? Start { get; init; }
    public DateTime? End { get; init; }
    public string[] Songs { get; init; } = [];
    public string[] Keywords { get; init; } = [];
    public Selection Pick { get; init; }

    public IEnumerable<Song> SongsIn(SongCatalogue catalogue)
    {
        var (index, first) = (catalogue.Search.Everything, new Paging(1, MostFound));
        // This runs lazily, so keywords are searched only until the Take below has enough.
        var found = Keywords.SelectMany(word => index.Search(new Keyword(word), SearchOrder.Relevance, first).Items);
        var picked = index.Sort(Candidates(catalogue.Songs), SearchOrder.Popularity, first).Items;
        // Named songs have no limit, and those not in the catalogue drop out. Found and picked
        // songs share 30 places: 25 found leave 5 for picks. Repeats are removed after that cut,
        // so they do use up places.
        return Songs.Select(catalogue.Find).OfType<Song>()
            .Concat(found.Concat(picked).Take((int)MostFound))
            .DistinctBy(song => song.Id);
    }

    /// <summary>
    /// With no selection there are no candidates, and the list rests on its names and keywords
    /// alone.
    /// </summary>
    IEnumerable<Song> Candidates(IReadOnlyList<Song> songs) => Pick switch
    {
        Selection.Popular => songs,
        Selection.Easy => songs.Where(song => song.Summary is { IsScorable: true, Difficulty: <= 2, TechnicalDifficulty: <= 2 }),
        Selection.GuideVocal => songs.Where(song => song.Summary.HasGuideVocal),
        _ => [],
    };
}
