namespace Cantoria.Service.Catalogue;

/// <summary>The songs that the last scan found.</summary>
public sealed class SongCatalogue
{
    volatile Dictionary<int, Song> byId = [];

    /// <summary>In the order of their request numbers.</summary>
    public IReadOnlyList<Song> Songs { get; private set; } = [];

    public Song? Find(string? requestNo) => RequestNumber.Parse(requestNo) is { } id ? byId.GetValueOrDefault(id) : null;

    /// <summary>The song that has this contents id, in whichever variant.</summary>
    public Song? Find(ulong contentsId) =>
        byId.GetValueOrDefault(Song.IdOf(contentsId)) is { } song
        && song.Summary.Variants.Any(variant => song.ContentsIdOf(variant) == contentsId)
            ? song
            : null;

    public void Replace(IEnumerable<Song> songs)
    {
        Songs = [.. songs.OrderBy(song => song.Id)];
        byId = Songs.ToDictionary(song => song.Id);
    }
}
