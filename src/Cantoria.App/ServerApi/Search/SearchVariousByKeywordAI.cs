/*
 * Reads one page of songs, and the keyword that came with it, from Answer(n). The page sits inside
 * a larger answer, so this class reaches into it itself.
 */
namespace TolvSmph.ServerApi;

/// <summary>Songs found by any of their texts.</summary>
public sealed class SearchVariousByKeywordAI : ApiBinding<PluginParloRequestDataSearchVariousByKeywordAI, VariousSearchAnswer>
{
    public static string GetKeyword(short n) => Answer(n).Keyword;

    public static PluginParloSearchResultPageInfo GetPageInfo(short n) => Answer(n).Page.PageInfo;

    public static uint GetNumContents(short n) => (uint)Answer(n).Page.Items.Length;

    public static PluginParloResponseDataSearchVariousByKeywordAIContents GetContents(short n, uint index) =>
        Answer(n).Page.Items[index];
}
