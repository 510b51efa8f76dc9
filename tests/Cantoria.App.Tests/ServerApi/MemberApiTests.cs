/*
 * Follows a member's account through registration, login, change of profile, deletion and logout.
 * The tests put the user code and token into the static LoginManager themselves, as the requests
 * take their credentials from there, so the order of these assignments matters.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class MemberApiTests
{
    [Fact]
    public void AnAccountIsRegisteredTakenOverAndDeleted()
    {
        using var bench = new ApiBench();
        var created = bench.Succeed<ExecLinkMirevoIdByZorp>(executor => executor.SetRequestData("19851103"));
        // Registration gives two ids of the same form, ten letters or digits. Only the user id
        // serves to log in; the public id identifies the member in answers.
        var (userId, publicId) = (ExecLinkMirevoIdByZorp.AnswerOf(created).ZorpId, ExecLinkMirevoIdByZorp.AnswerOf(created).Login.PublicId);
        (LoginManager.UserCode, LoginManager.AuthToken) = (userId, ExecLinkMirevoIdByZorp.AnswerOf(created).Login.AuthToken);
        var stored = bench.Succeed<ExecUpdateMirevoMemberInfoByZorp>(
            executor => executor.SetRequestData("はなこ", "19851103", 2, "27"));
        var streaming = bench.Succeed<ExecPublishMusicStreamingToken>(executor => executor.SetRequestData());

        Assert.All([userId, publicId], id => Assert.Matches("^[A-Za-z0-9]{10}$", id));
        Assert.Equal("はなこ", ExecUpdateMirevoMemberInfoByZorp.AnswerOf(stored).Profile.m_nickname);
        Assert.NotEmpty(ExecPublishMusicStreamingToken.AnswerOf(streaming).MusicStreamingToken);

        // Neither the public id, the birth date nor an empty code may log anyone in.
        foreach (var noCredential in new[] { publicId, "19851103", "" })
        {
            LoginManager.UserCode = noCredential;
            Assert.Equal(ApiResultState.OtherError, bench.Run<ExecLogin>().ApiResult);
        }

        // The loop above left an empty user code behind, so the real one must be put back before
        // logging in.
        LoginManager.UserCode = userId;
        var login = bench.Succeed<ExecLogin>();
        LoginManager.AuthToken = ExecLogin.AnswerOf(login).AuthToken;
        var profile = ExecGetMirevoMemberInfo.AnswerOf(bench.Succeed<ExecGetMirevoMemberInfo>()).Profile;
        Assert.Equal(publicId, ExecLogin.AnswerOf(login).PublicId);
        // The id is taken from the profile itself, so the comparison is about the other four
        // fields.
        Assert.Equal(new(profile.m_mirevoId, 2, "27", "19851103", "はなこ"), profile);

        bench.Service.Faults.Fail("DeleteMember");
        // A failed deletion must not pass for a deleted account.
        Assert.False(ExecDeleteMember.IsGone(bench.Run<ExecDeleteMember>()));
        bench.Service.Faults.Clear();
        bench.Succeed<ExecDeleteMember>();
        Assert.False(bench.Run<ExecLogin>().IsSuccess);
        // The account no longer exists, so a repeated deletion has nothing to do and counts as
        // gone.
        Assert.True(ExecDeleteMember.IsGone(bench.Run<ExecDeleteMember>()));
    }

    [Fact]
    public void LogoutRevokesTheToken()
    {
        using var bench = new ApiBench();
        var member = bench.LogIn();

        // The logout is sent by hand, without an executor: Send gives the request number, Start
        // sets it going, and the bench steps until it has finished.
        var n = ApiExecutor.Send<NoAnswer>(new PluginParloRequestDataLogout(member.StreamingToken));
        ApiCommon.Start(n);
        bench.StepUntil(() => ApiCommon.IsFinished(n));

        Assert.True(ApiExecutor.StatusInfoOf(n).m_isOk);
        // The old token goes straight to the service. Through an executor, the silent renewal
        // would log in again and hide the refusal.
        Assert.Equal(
            ApiStatus.AuthTokenError,
            bench.Service.Call(member.Sign(new PluginParloRequestDataGetMirevoMemberInfo())).Status);
    }
}
