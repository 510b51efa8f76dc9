/*
 * Reads one page of found songs from Answer(n), in two levels: the page holds items, and each item
 * holds its own streams. A caller counts with GetNumContents, reads an item by its index, then
 * counts that item's streams before reading them.
 */
namespace TolvSmph.ServerApi;

/// <summary>Songs found by their titles, without a login.</summary>
public sealed class SearchMusicByKeyword : ApiBinding<
    PluginParloRequestDataSearchMusicByKeyword,
    KeywordSearchAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByKeywordStreamKaraoke>>>
{
    public static PluginParloSearchResultPageInfo GetSearchResultPageInfo(short n) => Answer(n).Page.PageInfo;

    public static PluginParloSearchCondition GetSearchCondition(short n) => Answer(n).Condition;

    /// <summary>
    /// Counts the items on this page only.
    /// </summary>
    public static uint GetNumContents(short n) => (uint)Answer(n).Page.Items.Length;

    public static PluginParloContents GetContents(short n, uint index) => Answer(n).Page.Items[index].Contents;

    public static PluginParloArtist GetArtist(short n, uint index) => Answer(n).Page.Items[index].Artist;

    public static uint GetNumStreamKaraokeEntries(short n, uint index) => (uint)Answer(n).Page.Items[index].Streams.Length;

    /// <summary>
    /// With two streams on item 0, streamIndex may be 0 or 1; another item can have a different
    /// count.
    /// </summary>
    public static PluginParloResponseDataSearchMusicByKeywordStreamKaraoke GetStreamKaraoke(
        short n, uint index, uint streamIndex) =>
        Answer(n).Page.Items[index].Streams[streamIndex];
}
