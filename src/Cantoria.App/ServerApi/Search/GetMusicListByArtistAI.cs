/*
 * Reads one artist's songs from Answer(n): the artist stands once beside the page, not on each
 * song, and GetNumContents counts only the songs on this page.
 */
namespace TolvSmph.ServerApi;

/// <summary>One artist's songs.</summary>
public sealed class GetMusicListByArtistAI : ApiBinding<PluginParloRequestDataGetMusicListByArtistAI, ArtistSongsAnswer>
{
    public static PluginParloArtist GetArtist(short n) => Answer(n).Artist;

    public static PluginParloSearchResultPageInfo GetPageInfo(short n) => Answer(n).Page.PageInfo;

    public static uint GetNumContents(short n) => (uint)Answer(n).Page.Items.Length;

    public static PluginParloResponseDataGetMusicListByArtistAIContents GetContents(short n, uint index) =>
        Answer(n).Page.Items[index];
}
