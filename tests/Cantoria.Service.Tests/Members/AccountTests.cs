/*
 * Checks member accounts against a running test service: how long tokens last, what lands on disk,
 * how user ids are hashed, how guessing is throttled and which profiles are accepted. xUnit builds
 * a new instance per test, so each test has its own TestService, data folder and clock. Requests
 * go through LogIn and ReadProfile, which return just the status. The tests that look at stored
 * data call Kill before they open the files or the database, and Revive to start again on the same
 * folder.
 */
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using Cantoria.Contracts;
using Cantoria.Service.Members;
using Cantoria.Testing;

namespace Cantoria.Service.Tests.Members;

public sealed class AccountTests : IDisposable
{
    readonly TestService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public void ATokenWorksForItsOwnMemberUntilItExpires()
    {
        var (member, other) = (service.Register(), service.Register());
        // Each impostor differs from the real member in one field, so a refusal can be put down to
        // that field. The streaming token standing in for the login token, and the public id
        // standing in for the user id, must fail as well.
        TestMember[] impostors =
        [
            member with { AuthToken = "" },
            member with { AuthToken = other.AuthToken },
            member with { AuthToken = member.StreamingToken },
            member with { UserId = member.PublicId },
            member with { UserId = "" },
        ];

        Assert.All(impostors, impostor => Assert.Equal(ApiStatus.AuthTokenError, ReadProfile(impostor)));
        var accounts = service.Get<Accounts>();
        Assert.False(accounts.HoldsStreamingToken(accounts.FindByUserId(other.UserId)!, member.StreamingToken));
        // Time moves 23 hours and then one more, so the token must work at 23 hours and be refused
        // at exactly 24. The successful read in between must not prolong it.
        service.Time.Advance(TimeSpan.FromHours(23));
        Assert.Equal(ApiStatus.Success, ReadProfile(member));
        service.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(ApiStatus.AuthTokenError, ReadProfile(member));
    }

    [Fact]
    public void NoCredentialReachesTheDisk()
    {
        var member = service.Register();
        service.Ask(member.Sign(new PluginParloRequestDataUpdateMirevoMemberInfoByZorp("たろう", "19900102", 1, "13", "hunter2")));
        service.Kill();

        // Latin-1 turns every byte into one character, so binary files can be searched for ASCII
        // text without decoding errors.
        var disk = string.Concat(Directory.GetFiles(service.DataFolder).Select(path => File.ReadAllText(path, Encoding.Latin1)));

        // Finding the public id shows that the search does see stored member data. Without it the
        // absence checks below would also pass on an empty folder.
        Assert.Contains(member.PublicId, disk);
        Assert.All(
            [member.UserId, member.AuthToken, member.StreamingToken, "hunter2"], secret => Assert.DoesNotContain(secret, disk));
    }

    [Fact]
    public void UserIdsAreStoredKeyedAndPlainOnesAreKeyedOnStart()
    {
        var (member, older) = (service.Register(), service.Register());
        service.Kill();

        // As an older version left them: a plain hash, and no key.
        string keyFile = Path.Combine(service.DataFolder, UserIdKey.FileName);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        using (var db = OpenDatabase())
        {
            foreach (var each in new[] { member, older })
            {
                byte[] plain = SHA256.HashData(Encoding.UTF8.GetBytes(each.UserId));
                // Before the row is overwritten, this shows that the service had not stored the
                // plain SHA-256 itself.
                Assert.Equal(0, db.ExecuteScalar<int>("SELECT count(*) FROM members WHERE user_id_hash = @plain", new { plain }));
                db.Execute("UPDATE members SET user_id_hash = @plain WHERE public_id = @PublicId", new { plain, each.PublicId });
            }
            db.Execute("DELETE FROM user_id_key");
        }
        // The key's table row and its file both have to go. With hashes already keyed, a missing
        // file alone stops the start, as the end of this test shows.
        File.Delete(keyFile);

        service.Revive();
        Assert.All([member, older], each => Assert.Equal(ApiStatus.Success, LogIn(each.UserId)));
        service.Kill();
        // A plain SHA-256 is 32 bytes long too, so the length cannot tell whether a hash was
        // keyed. The hex comparison that follows settles that.
        using (var db = OpenDatabase())
            Assert.Equal(0, db.ExecuteScalar<int>("SELECT count(*) FROM members WHERE length(user_id_hash) <> 32"));
        Assert.All([member, older], each => Assert.DoesNotContain(
            Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(each.UserId))), HexOfDatabase()));

        // A service that would hash with another key, or none, stays down rather than lock every member out.
        var key = File.ReadAllBytes(keyFile);
        foreach (var wrong in new byte[][] { new byte[32], [1, 2, 3] })
        {
            File.WriteAllBytes(keyFile, wrong);
            Assert.Throws<ServiceStartException>(service.Revive);
        }
        File.Delete(keyFile);
        Assert.Throws<ServiceStartException>(service.Revive);
        // Putting the saved bytes back must be enough to log in again, so the refused starts may
        // not have altered the stored hashes.
        File.WriteAllBytes(keyFile, key);
        service.Revive();
        Assert.Equal(ApiStatus.Success, LogIn(older.UserId));
    }

    [Fact]
    public void GuessingIsHeldOffForAWhile()
    {
        var member = service.Register();
        for (var guess = 0; guess < LoginThrottle.MaxFailures; guess++)
        {
            // A guesser's own account must not buy more tries.
            Assert.Equal(ApiStatus.Success, LogIn(member.UserId));
            // The guesses are also SQL fragments, such as ' OR 0=0 --, which would match every row
            // if pasted into a query. UnknownMember shows they are handled as plain text.
            Assert.Equal(ApiStatus.UnknownMember, LogIn($"' OR {guess}={guess} --"));
        }

        // After MaxFailures failures even the right user id is turned away, while a member who
        // already holds a token carries on. Moving the clock by exactly Window lifts the block.
        Assert.Equal(ApiStatus.TooManyAttempts, LogIn(member.UserId));
        Assert.Equal(ApiStatus.Success, ReadProfile(member));
        service.Time.Advance(LoginThrottle.Window);
        Assert.Equal(ApiStatus.Success, LogIn(member.UserId));
    }

    [Fact]
    public void AnImpossibleProfileIsRefused()
    {
        var member = service.Register();
        // This profile is accepted with an eight-character nickname and division 48, so the nine
        // characters and the 49 below lie just past the limits. The copies keep everything else,
        // signature included, so each is refused for its one changed field; 20230229 fails because
        // 2023 has no 29 February.
        var sound = member.Sign(new PluginParloRequestDataUpdateMirevoMemberInfoByZorp("あいうえおかきく", "19000101", 0, "48"));
        PluginParloRequestDataUpdateMirevoMemberInfoByZorp[] unsound =
        [
            sound with { m_nickname = "" },
            sound with { m_nickname = "あいうえおかきくけ" },
            sound with { m_nickname = "あ\nい" },
            sound with { m_birthdate = "20230229" },
            sound with { m_sexCode = 3 },
            sound with { m_divCode = "49" },
            sound with { m_divCode = "-1" },
        ];

        Assert.Equal(ApiStatus.Success, service.Call(sound).Status);
        Assert.All(unsound, request => Assert.Equal(ApiStatus.InvalidParameter, service.Call(request).Status));
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file, so no handle lingers when
    /// the service starts again. Dapper opens the connection itself on the first query.
    /// </summary>
    SqliteConnection OpenDatabase() => new($"Data Source={Path.Combine(service.DataFolder, "service.db")};Pooling=false");

    string HexOfDatabase()
    {
        using var db = OpenDatabase();
        return string.Concat(db.Query<byte[]>("SELECT user_id_hash FROM members").Select(Convert.ToHexString));
    }

    ApiStatus LogIn(string userId) => service.Call(new PluginParloRequestDataLoginByCompanyMemberId(userId)).Status;

    ApiStatus ReadProfile(TestMember member) => service.Call(member.Sign(new PluginParloRequestDataGetMirevoMemberInfo())).Status;
}
