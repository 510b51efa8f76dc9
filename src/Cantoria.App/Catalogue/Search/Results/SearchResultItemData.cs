namespace TolvSmph;

/// <summary>A song or an artist that was found, or what the keyword may have meant.</summary>
public sealed record SearchResultItemData(PluginParloArtist artist, PluginParloContents contents, bool useMaybeTextLabel = false)
    : SongItemData(artist, contents)
{
    /// <summary>The kinds of row, as <c>m_contentsIconType</c> holds them.</summary>
    public const byte Plain = 0, Title = 1, Artist = 2, TieUp = 3;

    public static SearchResultItemData OfSong(AiSongHit hit, string tieUp, byte kind = Plain) => new(
        new PluginParloArtist(m_artistName: hit.m_artistName),
        new PluginParloContents(
            m_requestNo: hit.m_requestNo, m_contentsName: hit.m_title, m_tieUp: tieUp, m_contentsIconType: kind));

    public static SearchResultItemData Suggesting(byte kind, string title = "", string artist = "", string tieUp = "") => new(
        new PluginParloArtist(m_artistName: artist),
        new PluginParloContents(m_contentsName: title, m_tieUp: tieUp, m_contentsIconType: kind), useMaybeTextLabel: true);
}
