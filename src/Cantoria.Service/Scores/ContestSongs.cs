/*
 * Resolves a month to its featured request numbers. A list given by the operator is filtered for
 * singable songs and returned without touching the database. Otherwise the month's stored choice
 * is read, topped up from the catalogue and the additions stored, so that the next call finds
 * them. Reading, choosing and storing happen under one lock, or two calls could each fill the same
 * month.
 */
using Cantoria.Service.Catalogue;
using Cantoria.Service.Operation;

namespace Cantoria.Service.Scores;

/// <summary>Chooses each month's featured songs. They are stored, so that new songs do not change a running contest.</summary>
sealed class ContestSongs(Database database, SongCatalogue catalogue, OperatorFile file)
{
    readonly Lock gate = new();

    public string[] Of(int month)
    {
        var rules = file.Section<ContestRules>("contest");
        if (rules.Songs.Length > 0)
            return [.. rules.Songs.Where(IsSingable)];

        lock (gate)
        {
            using var db = database.Open();
            var chosen = db
                .Query<string>("SELECT request_no FROM contest_songs WHERE month = @month ORDER BY rowid", new { month })
                .Where(IsSingable).Take(rules.SongsPerMonth).ToArray();
            // A stored song that can no longer be sung drops out above, so with 5 wanted and 4
            // left, one is added below.
            if (chosen.Length == rules.SongsPerMonth)
                return chosen;

            // Those that have waited longest come first; among equals the month shuffles.
            var lastFeatured = db.Query<(string, int)>("SELECT request_no, max(month) FROM contest_songs GROUP BY request_no")
                .ToDictionary();
            // The month as seed makes the shuffle repeatable. Songs never featured count as month
            // 0.
            var shuffle = new Random(month);
            var added = catalogue.Songs.Where(song => song.Summary.IsScorable).Select(song => song.RequestNo).Except(chosen)
                .OrderBy(requestNo => (lastFeatured.GetValueOrDefault(requestNo), shuffle.Next()))
                .Take(rules.SongsPerMonth - chosen.Length).ToArray();
            db.Execute(
                "INSERT OR IGNORE INTO contest_songs VALUES (@month, @requestNo)",
                added.Select(requestNo => new { month, requestNo }));
            return [.. chosen, .. added];
        }
    }

    bool IsSingable(string requestNo) => catalogue.Find(requestNo) is { Summary.IsScorable: true };
}
