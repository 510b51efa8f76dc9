/*
 * Reads an artist's page out of its answer: the artist, the search condition, the remaining
 * details and the page's items. The getters keep no state and go to Answer(n) on each call.
 */
namespace TolvSmph.ServerApi;

/// <summary>An artist's page.</summary>
public sealed class GetArtistLeaf : ApiBinding<PluginParloRequestDataGetArtistLeaf, ArtistLeafAnswer>
{
    public static PluginParloSearchResultPageInfo GetPageInfo(short n) => Answer(n).Page.PageInfo;

    public static PluginParloArtist GetArtist(short n) => Answer(n).Artist;

    public static PluginParloResponseDataGetArtistLeafSearchCondition GetSearchCondition(short n) => Answer(n).Condition;

    /// <summary>
    /// The with expression makes a copy, so the stored answer keeps its own path and the address is
    /// put through OrEmpty on every call.
    /// </summary>
    public static PluginParloResponseDataGetArtistLeaf GetOtherResponses(short n) =>
        Answer(n).Other with { m_thumbnailPath = WebAddress.OrEmpty(Answer(n).Other.m_thumbnailPath) };

    public static PluginParloResponseDataGetArtistLeafContentsList GetContentsList(short n, uint index) =>
        Answer(n).Page.Items[index].Contents;

    /// <summary>
    /// Picks the item first, then the variant, so variantsIndex counts from 0 within that one item.
    /// </summary>
    public static PluginParloContentsIdAndType GetVariants(short n, uint index, uint variantsIndex) =>
        Answer(n).Page.Items[index].Variants[variantsIndex];
}
