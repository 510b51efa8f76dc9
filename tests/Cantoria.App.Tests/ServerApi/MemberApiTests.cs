using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class MemberApiTests
{
    [Fact]
    public void AnAccountIsRegisteredTakenOverAndDeleted()
    {
        using var bench = new ApiBench();
        var created = bench.Succeed<ExecLinkMirevoIdByZorp>(executor => executor.SetRequestData("19851103"));
        var (userId, publicId) = (LinkMirevoIdByZorp.GetZorpId(created), LinkMirevoIdByZorp.GetPublicId(created));
        (LoginManager.UserCode, LoginManager.AuthToken) = (userId, LinkMirevoIdByZorp.GetAuthToken(created));
        var stored = bench.Succeed<ExecUpdateMirevoMemberInfoByZorp>(
            executor => executor.SetRequestData("はなこ", "19851103", 2, "27"));
        var streaming = bench.Succeed<ExecPublishMusicStreamingToken>(executor => executor.SetRequestData());

        Assert.All([userId, publicId], id => Assert.Matches("^[A-Za-z0-9]{10}$", id));
        Assert.Equal("はなこ", UpdateMirevoMemberInfoByZorp.GetNickname(stored));
        Assert.NotEmpty(PublishMusicStreamingToken.GetMusicStreamingToken(streaming));

        foreach (var noCredential in new[] { publicId, "19851103", "" })
        {
            LoginManager.UserCode = noCredential;
            Assert.Equal(ApiResultState.OtherError, bench.Run<ExecLogin>().ApiResult);
        }

        LoginManager.UserCode = userId;
        var login = bench.Succeed<ExecLogin>();
        LoginManager.AuthToken = LoginByCompanyMemberId.GetAuthToken(login);
        var profile = GetMirevoMemberInfo.GetInfo(bench.Succeed<ExecGetMirevoMemberInfo>());
        Assert.Equal(publicId, LoginByCompanyMemberId.GetPublicId(login));
        Assert.Equal(new(profile.m_mirevoId, 2, "27", "19851103", "はなこ"), profile);

        bench.Service.Faults.Fail("DeleteMember");
        Assert.False(ExecDeleteMember.IsGone(bench.Run<ExecDeleteMember>()));
        bench.Service.Faults.Clear();
        bench.Succeed<ExecDeleteMember>();
        Assert.False(bench.Run<ExecLogin>().IsSuccess);
        Assert.True(ExecDeleteMember.IsGone(bench.Run<ExecDeleteMember>()));
    }

    [Fact]
    public void LogoutRevokesTheToken()
    {
        using var bench = new ApiBench();
        var member = bench.LogIn();

        var n = Logout.Create(new(member.StreamingToken));
        ApiCommon.Start(n);
        bench.StepUntil(() => ApiCommon.IsFinished(n));

        Assert.True(Logout.GetStatusInfo(n).m_isOk);
        Assert.Equal(
            ApiStatus.AuthTokenError,
            bench.Service.Call(member.Sign(new PluginParloRequestDataGetMirevoMemberInfo())).Status);
    }
}
