/*
 * Keeps members, login tokens and streaming tokens in the database. User ids and tokens are stored
 * only as hashes, so their plain text exists just in the value returned when they are made, and a
 * lookup hashes what it is given first. User ids are hashed with the key, tokens without it. Find
 * does the lookups and Execute most of the writes, each on a connection of its own, so no state is
 * shared between calls.
 */
namespace Cantoria.Service.Members;

/// <summary>The members and their tokens.</summary>
public sealed class Accounts(Database database, UserIdKey key, ServiceOptions options, TimeProvider time)
{
    /// <summary>
    /// In the order of Member's constructor parameters, by which Dapper builds the record; change
    /// both together.
    /// </summary>
    const string Columns = "id, public_id, nickname, birthdate, sex_code, div_code";

    long LifetimeMs => (long)options.TokenLifetime.TotalMilliseconds;

    /// <summary>A new member and the user id, of which only a hash is kept; null if a drawn id was already taken.</summary>
    public (Member Member, string UserId)? Create(string birthdate)
    {
        // Drawn once, without a retry. The insert skips a row that clashes and then returns none,
        // which gives null instead of an exception.
        string userId = Secrets.NewId();
        using var db = database.Open();
        var member = db.QuerySingleOrDefault<Member>(
            $"""
            INSERT OR IGNORE INTO members (user_id_hash, public_id, birthdate) VALUES (@hash, @publicId, @birthdate)
            RETURNING {Columns}
            """,
            new { hash = key.Hash(userId), publicId = Secrets.NewId(), birthdate });
        return member is null ? null : (member, userId);
    }

    public Member? FindByUserId(string userId) => Find("user_id_hash = @hash", new { hash = key.Hash(userId) });

    public Member? FindByPublicId(string publicId) => Find("public_id = @publicId", new { publicId });

    /// <summary>The member whose unexpired token this is. A user id, if given, must be that member's.</summary>
    public Member? Authenticate(string token, string? userId = null) => Find(
        """
        id = (SELECT member_id FROM auth_tokens WHERE hash = @token AND expires_at > @now)
        AND (@user IS NULL OR user_id_hash = @user)
        """,
        new { token = Secrets.Hash(token), user = userId is null ? null : key.Hash(userId), now = time.NowMs });

    /// <summary>
    /// The parameters are Member's own properties, matched by name. The public id and the user id's
    /// hash stay as they are.
    /// </summary>
    public void SaveProfile(Member member) => Execute(
        """
        UPDATE members SET nickname = @Nickname, birthdate = @Birthdate, sex_code = @SexCode, div_code = @DivCode
        WHERE id = @Id
        """,
        member);

    /// <summary>Erases the member, and with that every row that refers to them.</summary>
    public void Delete(Member member) => Execute("DELETE FROM members WHERE id = @Id", new { member.Id });

    public string IssueAuthToken(Member member)
    {
        string token = Secrets.NewToken();
        // Clears out this member's expired tokens first, so that they do not pile up. Unexpired
        // ones stay, so earlier logins go on working. A token whose expiry equals now is expired
        // here and in Authenticate alike.
        Execute(
            """
            DELETE FROM auth_tokens WHERE member_id = @Id AND expires_at <= @now;
            INSERT INTO auth_tokens VALUES (@hash, @Id, @now + @LifetimeMs)
            """,
            new { member.Id, hash = Secrets.Hash(token), now = time.NowMs, LifetimeMs });
        return token;
    }

    /// <summary>
    /// Stored without an expiry: it holds until Revoke or the member's deletion.
    /// </summary>
    public string IssueStreamingToken(Member member)
    {
        string token = Secrets.NewToken();
        Execute("INSERT INTO streaming_tokens VALUES (@hash, @Id)", new { member.Id, hash = Secrets.Hash(token) });
        return token;
    }

    /// <summary>
    /// An unknown token finds nobody, and the resulting null equals no id, so the answer is false.
    /// </summary>
    public bool HoldsStreamingToken(Member member, string token) => member.Id
        == Find("id = (SELECT member_id FROM streaming_tokens WHERE hash = @hash)", new { hash = Secrets.Hash(token) })?.Id;

    /// <summary>
    /// Tied to the member, so another member's token is left alone; a token that matches nothing is
    /// no error.
    /// </summary>
    public void Revoke(Member member, string authToken, string streamingToken) => Execute(
        """
        DELETE FROM auth_tokens WHERE member_id = @Id AND hash = @auth;
        DELETE FROM streaming_tokens WHERE member_id = @Id AND hash = @streaming
        """,
        new { member.Id, auth = Secrets.Hash(authToken), streaming = Secrets.Hash(streamingToken) });

    /// <summary>
    /// The condition becomes part of the SQL text, so pass fixed text only and put values in the
    /// parameters. It must match one member at most, since a second row makes the query throw.
    /// </summary>
    Member? Find(string condition, object parameters)
    {
        using var db = database.Open();
        return db.QuerySingleOrDefault<Member>($"SELECT {Columns} FROM members WHERE {condition}", parameters);
    }

    void Execute(string sql, object parameters)
    {
        using var db = database.Open();
        db.Execute(sql, parameters);
    }
}
