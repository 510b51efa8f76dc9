/*
 * Reads one page of score history from Answer(n). An entry keeps its contents and its date apart,
 * so GetContents and GetDateTime need the same index to describe one result.
 */
namespace TolvSmph.ServerApi;

/// <summary>One page of the member's score history.</summary>
public sealed class GetScoringForClassic : ApiBinding<PluginParloRequestDataGetScoringForClassic, ScoringHistoryAnswer>
{
    public static PluginParloSearchResultPageInfo GetPageInfo(short n) => Answer(n).Page;

    /// <summary>
    /// Counts the entries on this page, not in the whole history.
    /// </summary>
    public static uint GetNumContents(short n) => (uint)Answer(n).Entries.Length;

    public static PluginParloResponseDataGetScoringForClassicContents GetContents(short n, uint index) =>
        Answer(n).Entries[index].Contents;

    public static PluginParloTimeFromYearToSecond GetDateTime(short n, uint index) => Answer(n).Entries[index].Date;
}
