namespace Cantoria.Service.Catalogue;

/// <summary>A song of the catalogue: what lists and searches need of it. Its notes stay on disk until they are wanted.</summary>
public sealed record Song(int Id, uint ArtistCode, string Path, DateTimeOffset Released, SongSummary Summary)
{
    const ulong VariantStep = RequestNumber.LastId + 1;

    public ulong ContentsId => (ulong)Id;
    public string RequestNo => RequestNumber.Of(Id);
    public SongCredits Credits => Summary.Credits;
    public string Title => Credits.Title;
    public string Artist => Credits.Artist;
    public string FirstLine => Summary.Lyrics.Split('\n', 2)[0];
    public string SortTitle => SearchText.SortKey(Title, Credits.TitleKana);
    public string SortArtist => SearchText.SortKey(Artist, Credits.ArtistKana);

    public ulong ContentsIdOf(SongVariant variant) => ContentsId + (ulong)variant * VariantStep;

    public static int IdOf(ulong contentsId) => (int)(contentsId % VariantStep);

    /// <inheritdoc cref="SongFile.Open"/>
    public SongFile Open() => SongFile.Open(Path);
}
