/*
 * Gives the found artists by index, with the lookup and the page members coming from PagedBinding.
 */
namespace TolvSmph.ServerApi;

/// <summary>Artists found by their names.</summary>
public sealed class SearchArtistByKeywordAI
    : PagedBinding<PluginParloRequestDataSearchArtistByKeywordAI, PluginParloResponseDataSearchArtistByKeywordAIContents>
{
    public static PluginParloResponseDataSearchArtistByKeywordAIContents GetContents(short n, uint index) => Item(n, index);
}
