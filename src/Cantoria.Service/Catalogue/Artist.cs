namespace Cantoria.Service.Catalogue;

/// <summary>All the songs whose artist is one name, however it is spelt.</summary>
sealed record Artist(uint Code, IReadOnlyList<Song> Songs)
{
    public string Name => Songs[0].Artist;
    public string Reading { get; } = Songs.Select(song => song.Credits.ArtistKana).FirstOrDefault(kana => kana != "") ?? "";
}
