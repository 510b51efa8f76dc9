/*
 * Writes sung results to the scores table and reads them back, with a connection opened for each
 * call. A member's results are read through Query, which adds the member to the condition; Count
 * and Average run their own SQL. A null contest column marks an ordinary result. History and Count
 * apply the same test to it, so that the count fits the list being paged.
 */
using Cantoria.Service.Members;

namespace Cantoria.Service.Scores;

/// <summary>Every result that members have sung.</summary>
sealed class ScoreBook(Database database)
{
    const int LatestCount = 10;

    public void Add(StoredScore score)
    {
        using var db = database.Open();
        db.Execute(
            """
            INSERT INTO scores (member_id, request_no, contents_id, title, artist_code, artist,
                                device_id, total, analysis, sung_at, contest)
            VALUES (@MemberId, @RequestNo, @ContentsId, @Title, @ArtistCode, @Artist,
                    @DeviceId, @Total, @Analysis, @SungAt, @Contest)
            """,
            score);
    }

    /// <summary>
    /// Another member's id gives an empty array, since Query demands the member too.
    /// </summary>
    public StoredScore[] ById(Member member, long scoreId) => Query("id = @scoreId", new { member.Id, scoreId });

    public StoredScore[] Latest(Member member, string requestNo) =>
        Query("request_no = @requestNo ORDER BY id DESC LIMIT @LatestCount", new { member.Id, requestNo, LatestCount });

    public StoredScore[] History(Member member, bool contest, ScoreOrder order, int skip, int take)
    {
        // Column names cannot be parameters, so only these literals enter the SQL. The id settles
        // equal totals, or rows could swap between pages.
        var columns = order switch
        {
            ScoreOrder.Oldest => "id",
            ScoreOrder.Lowest => "total, id DESC",
            ScoreOrder.Highest => "total DESC, id DESC",
            _ => "id DESC",
        };
        return Query(
            $"(contest IS NOT NULL) = @contest ORDER BY {columns} LIMIT @take OFFSET @skip",
            new { member.Id, contest, skip, take });
    }

    public int Count(Member member, bool contest)
    {
        using var db = database.Open();
        return db.ExecuteScalar<int>(
            "SELECT count(*) FROM scores WHERE member_id = @Id AND (contest IS NOT NULL) = @contest", new { member.Id, contest });
    }

    /// <summary>Over everyone's ordinary results on the song; the contest has its own.</summary>
    public uint Average(string requestNo)
    {
        using var db = database.Open();
        // Without rows avg is null, which becomes 0; totals of 80 and 85 give 83.
        return db.ExecuteScalar<uint>(
            "SELECT coalesce(round(avg(total)), 0) FROM scores WHERE request_no = @requestNo AND contest IS NULL",
            new { requestNo });
    }

    /// <summary>
    /// The condition ends the statement, so it may carry ORDER BY and LIMIT. The parameters must
    /// include Id.
    /// </summary>
    StoredScore[] Query(string condition, object parameters)
    {
        using var db = database.Open();
        return [.. db.Query<StoredScore>($"SELECT * FROM scores WHERE member_id = @Id AND {condition}", parameters)];
    }
}
