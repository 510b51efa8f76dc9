namespace Cantoria.Service.Scores;

/// <summary>A month's standings on a song. An entrant stands by their best score; equal scores share a rank.</summary>
sealed class ContestBoard(Database database)
{
    // Beside max(), SQLite takes the other columns from the row that holds the maximum.
    const string Bests = """
        SELECT member_id, id, max(total) AS best FROM scores
        WHERE request_no = @requestNo AND contest = @month GROUP BY member_id
        """;

    /// <summary>
    /// How many have entered, and how many others are ahead of a member who sang the score. The member stands by the better
    /// of it and their own best; a tie is no one ahead.
    /// </summary>
    public (int Entrants, int Ahead) Count(string requestNo, int month, uint score = 0, long memberId = 0)
    {
        using var db = database.Open();
        return db.QuerySingle<(int, int)>(
            $"""
            WITH bests AS ({Bests})
            SELECT count(*),
                   count(*) FILTER (WHERE member_id != @memberId AND best > max(@score,
                       coalesce((SELECT best FROM bests WHERE member_id = @memberId), 0)))
            FROM bests
            """,
            new { requestNo, month, score, memberId });
    }

    /// <summary>Of the entrants' bests, so that it is the average of the standings.</summary>
    public uint Average(string requestNo, int month)
    {
        using var db = database.Open();
        return db.ExecuteScalar<uint>($"SELECT coalesce(round(avg(best)), 0) FROM ({Bests})", new { requestNo, month });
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
