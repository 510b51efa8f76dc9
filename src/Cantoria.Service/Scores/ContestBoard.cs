namespace Cantoria.Service.Scores;

/// <summary>A month's standings on a song. An entrant stands by their best score; equal scores share a rank.</summary>
sealed class ContestBoard(Database database)
{
    // Beside max(), SQLite takes the other columns from the row that holds the maximum.
    const string Bests = """
        SELECT member_id, id, max(total) AS best FROM scores
        WHERE request_no = @requestNo AND contest = @month GROUP BY member_id
        """;

    /// <summary>How many have entered, and how many of them have beaten the score.</summary>
    public (int Entrants, int Ahead) Count(string requestNo, int month, uint score = 0)
    {
        using var db = database.Open();
        return db.QuerySingle<(int, int)>(
            $"SELECT count(*), count(*) FILTER (WHERE best > @score) FROM ({Bests})", new { requestNo, month, score });
    }

    public List<(uint Rank, uint Best, long MemberId, string Nickname, string DivCode, byte SexCode)> Standings(
        string requestNo, int month, int skip, int take)
    {
        using var db = database.Open();
        return db.Query<(uint, uint, long, string, string, byte)>(
            $"""
            SELECT rank() OVER (ORDER BY best DESC), best, member_id, nickname, div_code, sex_code
            FROM ({Bests}) AS bests JOIN members ON members.id = member_id
            ORDER BY best DESC, bests.id LIMIT @take OFFSET @skip
            """,
            new { requestNo, month, skip, take }).AsList();
    }
}
