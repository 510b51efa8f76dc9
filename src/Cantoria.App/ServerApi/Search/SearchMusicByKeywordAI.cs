/*
 * Gives the found songs by index, with the lookup and the page members coming from PagedBinding.
 */
namespace TolvSmph.ServerApi;

/// <summary>Songs found by their titles.</summary>
public sealed class SearchMusicByKeywordAI
    : PagedBinding<PluginParloRequestDataSearchMusicByKeywordAI, PluginParloResponseDataSearchMusicByKeywordAIContents>
{
    public static PluginParloResponseDataSearchMusicByKeywordAIContents GetContents(short n, uint index) => Item(n, index);
}
