/*
 * Stands between the wire requests and ScoreBook. Register checks a result and stores it with the
 * song's title and artist of that moment, Detail gives results with their analysis and an average,
 * and History gives one page of a list. In all three, m_joinFlg of 1 selects the contest. The
 * member is taken from the call and not from the request.
 */
using System.Text.Json;
using Cantoria.Service.Catalogue;
using static Grisk.Skorva.SkorvaConstant;
using Analysis = Cantoria.Contracts.PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis;

namespace Cantoria.Service.Scores;

/// <summary>A member's own results: storing them, and reading them back.</summary>
sealed class ScoresApi(ScoreBook book, ContestBoard contest, SongCatalogue catalogue, TimeProvider time)
{
    public Reply<NoAnswer> Register(PluginParloRequestDataRegisterScoringForClassic request, ApiCall call)
    {
        // Chapter and tray are joined to the catalogue's key, so 1234 and 56 look up 1234-56.
        // Nothing is stored unless every test passes.
        if (catalogue.Find($"{request.m_requestNoChapter}-{request.m_requestNoTray}") is not { Summary.IsScorable: true } song
            || request is not { m_totalScore: <= PERFECT_SCORE, m_joinFlg: <= 1, m_analysis.m_lastPerformKey: >= 1 and <= 15 }
            || request.m_analysis.m_intervalGraphPointsSections.Length != Analysis.SectionCount)
            return ApiStatus.InvalidParameter;

        // Read once, so that the stored time and the contest month cannot fall on different sides
        // of a month's end.
        var now = time.NowMs;
        book.Add(new StoredScore
        {
            MemberId = call.Member.Id,
            RequestNo = song.RequestNo,
            ContentsId = (long)song.ContentsId,
            Title = song.Title,
            ArtistCode = song.ArtistCode,
            Artist = song.Artist,
            DeviceId = (long)request.m_deviceId,
            Total = request.m_totalScore,
            Analysis = JsonSerializer.Serialize(request.m_analysis, Wire.Json),
            SungAt = now,
            Contest = request.m_joinFlg == 1 ? ServiceCalendar.MonthOf(time.LocalTimeOf(now)) : null,
        });
        return new NoAnswer();
    }

    public Reply<ScoringDetail[]> Detail(PluginParloRequestDataGetScoringDetailForClassic request, ApiCall call)
    {
        // An id of 0 asks for the latest results on the song; any other id picks that one result.
        var scores = request.m_scoringResultInfoId == 0
            ? book.Latest(call.Member, request.m_requestNo)
            : book.ById(call.Member, (long)request.m_scoringResultInfoId);
        // One average serves the whole answer, as the results share a song. The contest's average
        // is that of the current month, whatever month the result was sung in.
        var average = scores switch
        {
            [] => 0u,
            [var first, ..] when request.m_joinFlg == 1 =>
                contest.Average(first.RequestNo, ServiceCalendar.MonthOf(time.LocalNow)),
            [var first, ..] => book.Average(first.RequestNo),
        };
        // Stored analyses are read with the options that Register wrote them with, so a change to
        // Wire.Json also touches old rows.
        return Array.ConvertAll(scores, score => new ScoringDetail(
            new((ulong)score.ContentsId, score.Title, (uint)score.ArtistCode, score.Artist,
                ServiceCalendar.Digits(time.LocalTimeOf(score.SungAt)),
                (uint)score.Total, average, score.RequestNo, (ulong)score.Id),
            JsonSerializer.Deserialize<Analysis>(score.Analysis, Wire.Json)!));
    }

    public Reply<ScoringHistoryAnswer> History(PluginParloRequestDataGetScoringForClassic request, ApiCall call)
    {
        // The cast checks nothing; an unlisted code such as 0 is caught by Enum.IsDefined below.
        var (paging, order) = (new Paging(request.m_pageNo, request.m_dispNumber), (ScoreOrder)request.m_sort);
        if (!paging.IsValid || !Enum.IsDefined(order) || request.m_joinFlg > 1)
            return ApiStatus.InvalidParameter;

        var contest = request.m_joinFlg == 1;
        // The request may cap the total before paging: with 120 results and a cap of 100, the
        // pages are worked out from 100.
        var total = (int)Math.Min(book.Count(call.Member, contest), request.m_getCount);
        var scores = book.History(call.Member, contest, order, paging.Skip, paging.Take(total));
        return new ScoringHistoryAnswer(paging.Info(total), Array.ConvertAll(scores, score => new ScoringHistoryAnswer.Entry(
            new((uint)score.ArtistCode, score.Artist, (ulong)score.ContentsId, score.Title,
                (uint)score.Total, score.RequestNo, (ulong)score.Id, (ulong)score.DeviceId),
            PluginParloTimeFromYearToSecond.From(time.LocalTimeOf(score.SungAt)))));
    }
}
