namespace Cantoria.Service.Catalogue;

/// <summary>What a song is called and who made it. A text that the file does not give is empty.</summary>
public sealed record SongCredits(string Title, string Artist)
{
    public string TitleKana { get; init; } = "";
    public string ArtistKana { get; init; } = "";
    public string Lyricist { get; init; } = "";
    public string Composer { get; init; } = "";
    public string TieUp { get; init; } = "";
    public string Genre { get; init; } = "";
}
