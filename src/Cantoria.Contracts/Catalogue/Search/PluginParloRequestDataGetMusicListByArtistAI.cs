/*
 * Takes artist, sort and paging as constructor arguments, and leaves the title filter and the
 * other narrowing fields to an object initializer.
 */
namespace Cantoria.Contracts;

/// <summary>Lists one artist's songs.</summary>
public sealed record PluginParloRequestDataGetMusicListByArtistAI(
    uint m_artistCode, byte m_sort, uint m_dispCount, uint m_pageNo)
    : AiRequest, IAnsweredBy<ArtistSongsAnswer>
{
    public string m_filterTitle { get; init; } = "";
    public string m_contentsCode { get; init; } = "";
    /// <summary>
    /// Defaults to 255 rather than the type's own 0, so leaving it out is not the same as setting
    /// 0.
    /// </summary>
    public byte m_mirevoMovieFlag { get; init; } = 255;
    public byte m_mirevoRecordingFlag { get; init; } = 255;
}
