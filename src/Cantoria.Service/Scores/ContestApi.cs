/*
 * Answers requests about the current month's contest: its period and songs, a member's rank for a
 * score, and a page of the standings. ContestBoard does the counting and ranking in SQL; this
 * class picks the month from the local clock and shapes the replies. Nothing has to be reset when
 * a month ends, since the next request simply asks for another month.
 */
namespace Cantoria.Service.Scores;

/// <summary>The ranking contest, which starts afresh with each calendar month.</summary>
sealed class ContestApi(ContestBoard board, ContestSongs songs, TimeProvider time)
{
    int ThisMonth => ServiceCalendar.MonthOf(time.LocalNow);

    public Reply<ContestPeriod[]> Periods(PluginParloRequestDataGetVantleRanking request, ApiCall call)
    {
        var today = time.LocalNow.Date;
        // On the 17th this goes back 16 days, to the 1st. The period ends one second before the
        // next month starts, whatever the month's length.
        var start = today.AddDays(1 - today.Day);
        var period = new ContestPeriod(
            PluginParloTimeFromYearToSecond.From(start),
            PluginParloTimeFromYearToSecond.From(start.AddMonths(1).AddSeconds(-1)),
            songs.Of(ServiceCalendar.MonthOf(start)));
        return new[] { period };
    }

    public Reply<PluginParloResponseDataGetScoreRankingForClassic> Rank(
        PluginParloRequestDataGetScoreRankingForClassic request, ApiCall call)
    {
        var (entrants, ahead) = board.Count(request.m_requestNo, ThisMonth, request.m_totalScore, call.Member.Id);
        // A score of 0 gets rank 0 even if the member has a better one stored. Otherwise two
        // members ahead make rank 3, and ties share a rank.
        var rank = request.m_totalScore == 0 ? 0 : ahead + 1;
        return new PluginParloResponseDataGetScoreRankingForClassic(request.m_requestNo, (uint)entrants, (uint)rank);
    }

    public Reply<MonthlyRankingAnswer> Ranking(PluginParloRequestDataGetScoreMonthlyRankingForClassic request, ApiCall call)
    {
        // The month is read once, so that the count and the standings agree even if midnight ends
        // the month between them.
        var (song, month, paging) = (request.m_requestNo, ThisMonth, new Paging(request.m_pageNo, request.m_dispNumber));
        if (!paging.IsValid)
            return ApiStatus.InvalidParameter;

        // The entrants are counted first because the page details and the number of rows to take
        // depend on the total.
        var entrants = board.Count(song, month).Entrants;
        var page = paging.Info(entrants);
        var ranks = board.Standings(song, month, paging.Skip, paging.Take(entrants))
            .Select(row => new PluginParloResponseDataGetScoreMonthlyRankingForClassicRank(
                row.Rank, row.Best, row.Nickname, row.DivCode, row.SexCode, Flag.Of(row.MemberId == call.Member.Id)));
        return new MonthlyRankingAnswer(
            new(page.m_dataCount, page.m_hasNext, page.m_hasPreview, page.m_pageIndex, page.m_pageCount, song), [.. ranks]);
    }
}
