namespace Cantoria.Service.Catalogue;

/// <summary>Who has played which song when: the source of play histories, rankings and popularity.</summary>
public sealed class PlayLog(Database database, SongCatalogue catalogue, TimeProvider time)
{
    const int LongestHistory = 5000;

    public void Record(long memberId, Song song)
    {
        using var db = database.Open();
        db.Execute("INSERT INTO plays (member_id, song_id, played_at) VALUES (@memberId, @Id, @now)",
            new { memberId, song.Id, now = time.NowMs });
        catalogue.Search.CountPlays(new(song.Id, 1));
    }

    /// <summary>Newest first, without the songs that have left the catalogue.</summary>
    internal IReadOnlyList<(Song Song, DateTime Played)> HistoryOf(long memberId)
    {
        using var db = database.Open();
        var plays = db.Query<(ulong SongId, long At)>(
            "SELECT song_id, played_at FROM plays WHERE member_id = @memberId ORDER BY id DESC LIMIT @LongestHistory",
            new { memberId, LongestHistory });
        return
        [
            .. from play in plays
            let song = catalogue.Find(play.SongId)
            where song is not null
            select (song, time.LocalTimeOf(play.At)),
        ];
    }

    /// <summary>The most played first; among equals, the one played last.</summary>
    internal IReadOnlyList<PlayCount> Counts(long fromMs = 0, long untilMs = long.MaxValue)
    {
        using var db = database.Open();
        var counts = db.Query<(int SongId, uint Plays)>("""
            SELECT song_id, COUNT(*) FROM plays WHERE played_at >= @fromMs AND played_at < @untilMs
            GROUP BY song_id ORDER BY COUNT(*) DESC, MAX(id) DESC
            """, new { fromMs, untilMs });
        return [.. counts.Select(count => new PlayCount(count.SongId, count.Plays))];
    }
}
