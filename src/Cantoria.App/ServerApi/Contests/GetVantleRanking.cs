/*
 * Reads the answer to request n at two levels: entry must be below GetNumEntries, and song below
 * GetNumSongs for that same entry, as periods may differ in their number of songs. An index beyond
 * either throws.
 */
namespace TolvSmph.ServerApi;

/// <summary>The contest periods and their featured songs.</summary>
public sealed class GetVantleRanking : ApiBinding<PluginParloRequestDataGetVantleRanking, ContestPeriod[]>
{
    public static uint GetNumEntries(short n) => (uint)Answer(n).Length;

    public static PluginParloTimeFromYearToSecond GetStartDate(short n, uint entry) => Answer(n)[entry].Start;

    public static PluginParloTimeFromYearToSecond GetEndDate(short n, uint entry) => Answer(n)[entry].End;

    public static uint GetNumSongs(short n, uint entry) => (uint)Answer(n)[entry].Songs.Length;

    public static string GetSongRequestNumber(short n, uint entry, uint song) => Answer(n)[entry].Songs[song];
}
