/*
 * Reads one page of songs found by tag, through the Item lookup and the page members inherited
 * from PagedBinding. Streams are counted for each item, so GetNumStreamEntries has to be asked
 * with the same index as GetStreamKaraoke.
 */
namespace TolvSmph.ServerApi;

/// <summary>Songs found by their tie-ups and genres.</summary>
public sealed class SearchMusicByTag
    : PagedBinding<PluginParloRequestDataSearchMusicByTag, StreamableEntry<PluginParloResponseDataSearchMusicByTagStreamKaraoke>>
{
    /// <summary>
    /// Another name for the inherited GetPageInfo, with the same result.
    /// </summary>
    public static PluginParloSearchResultPageInfo GetResultPageInfo(short n) => GetPageInfo(n);

    public static PluginParloContents GetContents(short n, uint index) => Item(n, index).Contents;

    public static PluginParloArtist GetArtist(short n, uint index) => Item(n, index).Artist;

    public static uint GetNumStreamEntries(short n, uint index) => (uint)Item(n, index).Streams.Length;

    public static PluginParloResponseDataSearchMusicByTagStreamKaraoke GetStreamKaraoke(short n, uint index, uint streamIndex) =>
        Item(n, index).Streams[streamIndex];
}
