using TolvSmph.ServerApi;

namespace Vantle;

/// <summary>Reads the member's contest scores, which the service lists for all songs together, the newest first.</summary>
static class ContestHistory
{
    public const byte ContestOnly = 1;
    const uint NewestFirst = 2;

    /// <summary>The yyyyMM of a server time.</summary>
    public static ulong MonthOf(ulong serverTime) => serverTime / 100_000_000_000;

    public static void AskFor(ExecGetScoringForClassic executor, uint page, uint itemsPerPage) =>
        executor.SetRequestData(page, itemsPerPage, ApiCommon.CorvelVantleHistoryListMaxNum, ContestOnly, NewestFirst);

    /// <summary>A page's scores on one song in one month, and whether the next page may hold more.</summary>
    public static (List<(uint Score, PluginParloTimeFromYearToSecond Date)> Entries, bool GoesOn) Read(
        short request, string requestNo, ulong month)
    {
        List<(uint, PluginParloTimeFromYearToSecond)> entries = [];
        foreach (var (date, contents) in ExecGetScoringForClassic.AnswerOf(request).Entries.Select(entry => (entry.Date, entry.Contents)))
        {
            var sungIn = date.m_year * 100ul + date.m_month;
            if (sungIn < month)
                return (entries, false);
            if (sungIn == month && contents.m_requestNo == requestNo)
                entries.Add((contents.m_score, date));
        }
        return (entries, ExecGetScoringForClassic.AnswerOf(request).Page.m_hasNext != 0);
    }
}
