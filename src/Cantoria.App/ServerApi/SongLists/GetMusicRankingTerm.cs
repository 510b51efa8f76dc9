/*
 * Reads ranking terms through the inherited Item, each with an identifier and its two end times.
 */
namespace TolvSmph.ServerApi;

/// <summary>The ranking terms of a month.</summary>
public sealed class GetMusicRankingTerm : PagedBinding<PluginParloRequestDataGetMusicRankingTerm, RankingTerm>
{
    public static uint GetNumTerms(short n) => GetNumContents(n);

    /// <summary>
    /// This is the kind of number that ExecGetMusicRanking takes as its rankingId.
    /// </summary>
    public static ulong GetRankingId(short n, uint termIndex) => Item(n, termIndex).RankingId;

    public static PluginParloTimeFromYearToSecond GetEntryTimeFrom(short n, uint termIndex) => Item(n, termIndex).From;

    public static PluginParloTimeFromYearToSecond GetEntryTimeTo(short n, uint termIndex) => Item(n, termIndex).To;
}
