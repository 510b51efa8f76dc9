/*
 * Reads the song folders and matches what it finds with the stored rows, so that a song keeps its
 * number from scan to scan. Scan first examines the files in parallel, where Examine reuses the
 * stored summary of an unchanged file. It then goes through the results one by one in a single
 * transaction, giving out numbers and artist codes and storing only rows that changed. Rows of
 * vanished songs are not deleted, so their numbers stay reserved.
 */
using System.Text.Json;

namespace Cantoria.Service.Catalogue;

/// <summary>Finds the songs in the service's folders, and gives each the number that it has always had.</summary>
sealed class SongScanner(ServiceOptions options, Database database, TimeProvider time, ILogger<SongScanner> logger)
{
    /// <summary>Raise it when a summary is made differently, so that every song is read again.</summary>
    const int SummaryVersion = 1;

    public IReadOnlyList<Song> Scan()
    {
        using var db = database.Open();
        var stored = db.Query<StoredSong>("SELECT * FROM songs").ToList();
        var byPath = stored.ToDictionary(song => song.Path);
        // Configured folders may overlap, so a file reached twice counts once.
        var files = options.SongFolders.SelectMany(SongFolders.TextFiles).DistinctBy(file => file.FullName).ToList();
        // The order of the files is kept despite the parallel work, because new numbers are handed
        // out in that order. Examine leaves the database connection alone.
        var found = files.AsParallel().AsOrdered()
            .Select(file => Examine(file, byPath.GetValueOrDefault(file.FullName)))
            .OfType<FoundSong>()
            .ToList();

        // A song at a new path takes over the number of a vanished one of the same title and artist: it has only moved.
        var present = files.Select(file => file.FullName).ToHashSet();
        // Presence goes by the files on disk, not by those read successfully, so a song that
        // cannot be read just now does not lose its number to another. Several vanished songs may
        // share a name; the queue gives each row away once.
        var vanished = stored.Where(song => !present.Contains(song.Path))
            .GroupBy(song => NameOf(Parse(song.Summary)))
            .ToDictionary(group => group.Key, group => new Queue<StoredSong>(group));
        // The maximum covers vanished songs too, so their numbers are not given to new ones: after
        // 100007 comes 100008.
        var nextId = stored.Count == 0 ? RequestNumber.FirstId : stored.Max(song => song.Id) + 1;
        var now = time.NowMs;

        using var transaction = db.BeginTransaction();
        var artists = db.Query<(string, uint)>("SELECT folded_name, code FROM artists").ToDictionary();
        var songs = new List<Song>();
        foreach (var (path, stamp, summary) in found)
        {
            // The row of the same path wins, then a vanished one, then a new number. A new row has
            // an empty path and stamp, so the comparison below is sure to store it, and its
            // release time is this scan's.
            var row = byPath.GetValueOrDefault(path)
                ?? (vanished.GetValueOrDefault(NameOf(summary)) is { Count: > 0 } moved ? moved.Dequeue() : null)
                ?? new StoredSong(nextId++, "", "", "", now);
            // Only this file is passed over, since later ones may still have a row of their own.
            if (row.Id > RequestNumber.LastId)
            {
                logger.LogWarning("Skipped {Path}: every request number is taken", path);
                continue;
            }
            if ((row.Path, row.Stamp) != (path, stamp))
            {
                // The statement names no columns, so its values must stay in the order of the
                // table's columns. Id and ReleasedAt come from the old row, so a moved or edited
                // song keeps both.
                db.Execute("INSERT OR REPLACE INTO songs VALUES (@Id, @Path, @Stamp, @Summary, @ReleasedAt)",
                    row with { Path = path, Stamp = stamp, Summary = JsonSerializer.Serialize(summary, Wire.Json) });
            }
            var released = DateTimeOffset.FromUnixTimeMilliseconds(row.ReleasedAt);
            songs.Add(new((int)row.Id, CodeOf(summary.Credits.Artist), path, released, summary));
        }
        // Numbers and artist codes are stored together; an exception before this point leaves
        // neither behind.
        transaction.Commit();
        return songs;

        uint CodeOf(string artist)
        {
            var name = SearchText.FoldName(artist);
            // A new code is also put into the dictionary, so the artist's next song in this scan
            // finds it instead of inserting the name again.
            return artists.TryGetValue(name, out var code)
                ? code
                : artists[name] = db.QuerySingle<uint>(
                    "INSERT INTO artists (folded_name) VALUES (@name) RETURNING code", new { name });
        }
    }

    /// <summary>
    /// Returns null for a file that is refused or cannot be read, so one bad file does not end the
    /// scan. Other exceptions pass through.
    /// </summary>
    FoundSong? Examine(FileInfo text, StoredSong? stored)
    {
        try
        {
            var stamp = StampOf(text);
            // An equal stamp spares opening the song. Without a stored row the left side is null
            // and never equal.
            if (stored?.Stamp == stamp)
                return new(text.FullName, stamp, Parse(stored.Summary));

            var file = SongFile.Open(text.FullName);
            var summary = SongSummary.Of(file);
            if (file.AllowsScoring && !summary.IsScorable)
                logger.LogInformation("{Path} plays unscored: it has no melody, or more than a reference holds", text.FullName);
            return new(text.FullName, stamp, summary);
        }
        catch (Exception refusal) when (refusal is SongFileException or IOException or UnauthorizedAccessException)
        {
            // A text file that is not a song at all is passed over without a warning.
            if (refusal is not SongFileException { IsOtherText: true })
                logger.LogWarning("Skipped {Path}: {Reason}", text.FullName, refusal.Message);
            return null;
        }
    }

    // The folder's time changes when media come or go.
    static string StampOf(FileInfo text)
    {
        // For a link, size and time are those of its final target, but the folder is the one that
        // holds the link.
        var file = text.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? text;
        return $"{SummaryVersion} {file.Length} {file.LastWriteTimeUtc.Ticks} {text.Directory!.LastWriteTimeUtc.Ticks}";
    }

    static SongSummary Parse(string json) => JsonSerializer.Deserialize<SongSummary>(json, Wire.Json)!;

    /// <summary>
    /// Both parts are folded, so spellings that fold alike still match when a song has moved.
    /// </summary>
    static (string, string) NameOf(SongSummary song) =>
        (SearchText.FoldName(song.Credits.Title), SearchText.FoldName(song.Credits.Artist));

    sealed record StoredSong(long Id, string Path, string Stamp, string Summary, long ReleasedAt);

    sealed record FoundSong(string Path, string Stamp, SongSummary Summary);
}
