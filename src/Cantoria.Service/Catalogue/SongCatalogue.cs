namespace Cantoria.Service.Catalogue;

/// <summary>The songs that the last scan found. While a scan runs, whoever asks waits for it.</summary>
public sealed class SongCatalogue
{
    volatile Task<Shelf> shelf = Task.FromResult(new Shelf([]));

    /// <summary>In the order of their request numbers.</summary>
    public IReadOnlyList<Song> Songs => Current.Songs;

    internal SongSearch Search => Current.Search;

    Shelf Current => shelf.GetAwaiter().GetResult();

    public Song? Find(string? requestNo) => RequestNumber.Parse(requestNo) is { } id ? Current.ById.GetValueOrDefault(id) : null;

    /// <summary>The song that has this contents id, in whichever variant.</summary>
    public Song? Find(ulong contentsId) =>
        Current.ById.GetValueOrDefault(Song.IdOf(contentsId)) is { } song
        && song.Summary.Variants.Any(variant => song.ContentsIdOf(variant) == contentsId)
            ? song
            : null;

    /// <summary>Replaces the songs, on a thread of its own so that the service can start meanwhile.</summary>
    internal Task Load(Func<IEnumerable<Song>> scan, IReadOnlyList<PlayCount> plays) => shelf = Task.Factory.StartNew(() =>
    {
        var loaded = new Shelf([.. scan().OrderBy(song => song.Id)]);
        foreach (var count in plays)
            loaded.Search.CountPlays(count);
        return loaded;
    }, TaskCreationOptions.LongRunning);

    sealed record Shelf(Song[] Songs)
    {
        public Dictionary<int, Song> ById { get; } = Songs.ToDictionary(song => song.Id);
        public SongSearch Search { get; } = new(Songs);
    }
}
