using System.Text;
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

        var disk = string.Concat(Directory.GetFiles(service.DataFolder).Select(path => File.ReadAllText(path, Encoding.Latin1)));

        Assert.Contains(member.PublicId, disk);
        Assert.All(
            [member.UserId, member.AuthToken, member.StreamingToken, "hunter2"], secret => Assert.DoesNotContain(secret, disk));
    }

    [Fact]
    public void GuessingIsHeldOffForAWhile()
    {
        var member = service.Register();
        for (var guess = 0; guess < LoginThrottle.MaxFailures; guess++)
        {
            // A guesser's own account must not buy more tries.
            Assert.Equal(ApiStatus.Success, LogIn(member.UserId));
            Assert.Equal(ApiStatus.UnknownMember, LogIn($"' OR {guess}={guess} --"));
        }

        Assert.Equal(ApiStatus.TooManyAttempts, LogIn(member.UserId));
        Assert.Equal(ApiStatus.Success, ReadProfile(member));
        service.Time.Advance(LoginThrottle.Window);
        Assert.Equal(ApiStatus.Success, LogIn(member.UserId));

        ApiStatus LogIn(string userId) => service.Call(new PluginParloRequestDataLoginByCompanyMemberId(userId)).Status;
    }

    [Fact]
    public void AnImpossibleProfileIsRefused()
    {
        var member = service.Register();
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

    ApiStatus ReadProfile(TestMember member) => service.Call(member.Sign(new PluginParloRequestDataGetMirevoMemberInfo())).Status;
}
