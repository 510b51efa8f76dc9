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

    public ulong ContentsIdOf(SongVariant variant) => ContentsId + (ulong)variant * VariantStep;

    public static int IdOf(ulong contentsId) => (int)(contentsId % VariantStep);

    /// <summary>The song's file as it is now, with the full paths of those of its media that exist.</summary>
    /// <exception cref="SongFileException">The song has been removed or broken since it was scanned.</exception>
    public SongFile Open()
    {
        var file = SongFile.Read(Path);
        return file with { Media = file.Media.Locate(System.IO.Path.GetDirectoryName(Path)!) };
    }
}
