/*
 * Answers which ranking terms exist, what was played most in a term, and what was released in a
 * given week. A term is named by its first month as yyyyMM, which both ranking requests pass
 * through StartOf. Plays are counted by song id and matched with the catalogue here, while
 * releases come from the catalogue alone.
 */
using System.Globalization;
using static Cantoria.Service.Catalogue.SongRecords;
using Ranking = Cantoria.Contracts.PagedAnswer<
    Cantoria.Contracts.SongEntry<Cantoria.Contracts.PluginParloResponseDataGetMusicRankingContents>>;

namespace Cantoria.Service.Catalogue;

/// <summary>The lists that follow the clock: the most played songs and the new ones.</summary>
sealed class ChartsApi(SongCatalogue catalogue, PlayLog plays, TimeProvider time)
{
    public static readonly TimeSpan Week = TimeSpan.FromDays(7), NewFor = 4 * Week;

    // Apps ask for last month's term. It runs on through this month, so that tonight's plays count tonight.
    const int TermMonths = 2;

    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataGetMusicRankingTerm, PagedAnswer<RankingTerm>>(Terms);
        app.MapApi<PluginParloRequestDataGetMusicRanking, Ranking>(MostPlayed);
        app.MapApi<PluginParloRequestDataGetNewReleaseMusic, PagedAnswer<NewRelease>>(NewReleases);
    }

    /// <summary>Each month that has begun has one term, whose id is the month.</summary>
    Reply<PagedAnswer<RankingTerm>> Terms(PluginParloRequestDataGetMusicRankingTerm request, ApiCall call)
    {
        if (StartOf(request.m_targetStartDateFrom) is not { } start)
            return ApiStatus.InvalidParameter;

        // For 202405 the term runs from 1 May to 30 June, 23:59:59.
        var term = new RankingTerm(
            (ulong)ServiceCalendar.MonthOf(start),
            PluginParloTimeFromYearToSecond.From(start),
            PluginParloTimeFromYearToSecond.From(start.AddMonths(TermMonths).AddSeconds(-1)));
        // A month still to come is a valid question with an empty answer, not an error.
        RankingTerm[] terms = start <= time.LocalNow ? [term] : [];
        return Paged(request.m_pageNo, request.m_dispNumber, paging => paging.Of(terms));
    }

    Reply<Ranking> MostPlayed(PluginParloRequestDataGetMusicRanking request, ApiCall call)
    {
        // The ranking's id is read as a month again, so it must keep the yyyyMM form.
        if (StartOf(request.m_musicViewsRankingId.ToString(CultureInfo.InvariantCulture)) is not { } start)
            return ApiStatus.InvalidParameter;

        var ranked = new List<(Song Song, uint Plays, uint Rank)>();
        // Equal counts share a rank and the next rank skips ahead: 9, 7, 7, 4 plays rank 1, 2, 2,
        // 4. This needs the counts to arrive in descending order. A song that the catalogue lacks
        // is passed over and uses up no rank.
        foreach (var (songId, count) in plays.Counts(UnixMs(start), UnixMs(start.AddMonths(TermMonths))))
        {
            if (catalogue.Find((ulong)songId) is { } song)
                ranked.Add((song, count, ranked is [.., var last] && last.Plays == count ? last.Rank : (uint)ranked.Count + 1));
        }
        return Paged(request.m_pageNo, request.m_dispNumber, paging => paging.Of(ranked).Select(entry =>
            new SongEntry<PluginParloResponseDataGetMusicRankingContents>(
                new(entry.Song.ContentsId, entry.Song.Title, entry.Song.RequestNo, entry.Song.LyricsFlag,
                    entry.Rank, Streamable, entry.Plays),
                entry.Song.ToArtist())));
    }

    /// <summary>Weeks count back from now; when nothing has come for a month, from the last song that did.</summary>
    Reply<PagedAnswer<NewRelease>> NewReleases(PluginParloRequestDataGetNewReleaseMusic request, ApiCall call)
    {
        var now = time.GetUtcNow();
        // An empty catalogue falls back to now, as Max would throw on it.
        var latest = catalogue.Songs.Select(song => song.Released).DefaultIfEmpty(now).Max();
        var origin = now - latest < NewFor ? now : latest;
        // Whole weeks before the origin: 10 days are 1.43 weeks, so week 1. A release date after
        // the origin counts as week 0.
        var songs = catalogue.Songs
            .Where(song => Math.Max(0, (int)((origin - song.Released) / Week)) == request.m_deliveryRelativeWeek);
        return Paged(request.m_pageNo, request.m_dispNumber, paging =>
            catalogue.Search.Titles.Sort(songs, SearchOrder.NewRelease, paging).Select(song => new NewRelease(
                new(song.ContentsId, song.RequestNo, Streamable, song.LyricsFlag, song.Title),
                song.ToArtist(),
                song.Mixes((id, duet) =>
                    new PluginParloResponseDataGetNewReleaseMusicStreamKaraoke(
                        id, (uint)song.Id, song.PlayTime, duet, song.Title)))));
    }

    /// <summary>
    /// Null stands for an unusable month, such as 202413. The upper bound on the year leaves room
    /// to add the term's months without passing the last date that DateTime can hold.
    /// </summary>
    static DateTime? StartOf(string month) =>
        DateTime.TryParseExact(month, "yyyyMM", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
        && start.Year is >= 1970 and < 9999
            ? start
            : null;

    /// <summary>
    /// Takes the offset in force at that date, not today's, so that a month's bounds hold across a
    /// clock change.
    /// </summary>
    long UnixMs(DateTime local) => new DateTimeOffset(local, time.LocalTimeZone.GetUtcOffset(local)).ToUnixTimeMilliseconds();
}
