namespace Cantoria.Service.Catalogue;

/// <summary>Each member's one list of favourite songs.</summary>
sealed class Favourites(Database database, SongCatalogue catalogue)
{
    public const int Limit = 100;

    /// <summary>In the order stored, without the songs that are not in the catalogue at present.</summary>
    public IReadOnlyList<(ulong EntryId, Song Song)> Of(long memberId)
    {
        using var db = database.Open();
        var entries = db.Query<(ulong Id, ulong SongId)>(
            "SELECT id, song_id FROM favourites WHERE member_id = @memberId ORDER BY position, id", new { memberId });
        return [.. from entry in entries let song = catalogue.Find(entry.SongId) where song is not null select (entry.Id, song)];
    }

    /// <summary>
    /// Entries that stay keep their ids. So do those of absent songs, which the member could not see: a song folder that is
    /// unplugged for an evening must not cost anyone their favourites.
    /// </summary>
    public void Replace(long memberId, IReadOnlyList<Song> songs)
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var dropped = Of(memberId).Where(entry => songs.All(song => song.Id != entry.Song.Id));
        db.Execute("DELETE FROM favourites WHERE id = @id", dropped.Select(entry => new { id = (long)entry.EntryId }));
        db.Execute("""
            INSERT INTO favourites (member_id, song_id, position) VALUES (@memberId, @Id, @position)
            ON CONFLICT DO UPDATE SET position = @position
            """, songs.Select((song, position) => new { memberId, song.Id, position }));
        transaction.Commit();
    }

    public bool Remove(long memberId, ulong entryId)
    {
        using var db = database.Open();
        var id = (long)entryId;
        return db.Execute("DELETE FROM favourites WHERE id = @id AND member_id = @memberId", new { id, memberId }) > 0;
    }
}
