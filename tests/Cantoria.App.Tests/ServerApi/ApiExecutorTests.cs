/*
 * Covers the life of an executor: start, report, result held until closed, and restart, together
 * with the ways a request can fail. The bench steps frames by hand and drives a service whose
 * faults can be set per request name, so that stalls, refusals and unreadable answers come on
 * demand. Login state lives in the static LoginManager, which the silent renewal of an expired
 * token reads and changes.
 */
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class ApiExecutorTests : IDisposable
{
    const string Login = "LoginByCompanyMemberId";

    readonly ApiBench bench = new();

    ServiceFaults Faults => bench.Service.Faults;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void AnExecutorHoldsItsResultUntilClosedAndCanBeRestartedFromItsListener()
    {
        var executor = bench.Add<ExecGetServerTime>();
        var first = bench.Run(executor);
        // The time has 17 digits, down to milliseconds. Dividing by 100,000 drops seconds and
        // milliseconds, so the comparison is by the minute.
        Assert.Equal(202605151200ul, ExecGetServerTime.AnswerOf(first.RequestNumber).Time / 100_000);
        // The result has not been closed yet, so a new start is refused.
        Assert.False(executor.StartApi());

        var reports = 0;
        executor.CloseExecutor();
        executor.ApiFinished += _ =>
        {
            executor.CloseExecutor();
            // The first report makes reports 1, so StartApi is called and must accept. The second
            // makes it 2, which skips StartApi and ends the chain.
            Assert.True(++reports == 2 || executor.StartApi());
        };
        bench.Run(executor);
        // Run comes back after the first report, by which time the listener has closed the
        // executor and started it again.
        Assert.Equal(ApiExecutor.ExecutorState.ApiStarted, executor.CurrentState);
        bench.StepUntil(() => reports == 2);
        Assert.Equal(ApiExecutor.ExecutorState.NotStart, executor.CurrentState);
    }

    [Fact]
    public void AnExpiredTokenIsRenewedSilently()
    {
        var member = bench.LogIn();
        // Two days are enough for the token to expire. The request still succeeds, at the cost of
        // exactly one login, and leaves a new token in LoginManager.
        bench.Service.Time.Advance(TimeSpan.FromDays(2));

        Assert.Equal("たろう", ExecGetMirevoMemberInfo.AnswerOf(bench.Succeed<ExecGetMirevoMemberInfo>()).Profile.m_nickname);
        Assert.Equal(1, Faults.CountOf(Login));
        Assert.NotEqual(member.AuthToken, LoginManager.AuthToken);
    }

    [Fact]
    public void AFailedRenewalEndsTheSession()
    {
        (LoginManager.UserCode, LoginManager.AuthToken) = ("nobody0000", "stale");

        // The stale token leads to a renewal, which fails because the service doesn't know the
        // user code. The report carries the login's status, not that of the member request, and
        // the session is cleared.
        var report = bench.Run<ExecGetMirevoMemberInfo>();

        Assert.Equal((ApiResultState.LoginError, (uint)ApiStatus.UnknownMember), (report.ApiResult, report.StatusCode));
        Assert.False(LoginManager.IsLoggedIn);
    }

    /// <summary>
    /// The frames before the last must bring no event, and the last must bring both. At 0.5 s a
    /// frame, 60 frames make exactly 30 s and the report comes on the 61st; at 1/2048 s, 30 s are
    /// 61,440 frames and it comes on frame 61,443.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 61)]
    [InlineData(1f / 60, 1801)]
    [InlineData(1f / 2048, 61_443)]
    public void AStalledServiceTimesOutOnceThirtySecondsHavePassed(float frameSeconds, int frames)
    {
        List<string> events = [];
        var executor = bench.Add<ExecGetServerTime>();
        executor.ApiFinished += report => events.Add(report.ToString());
        ApiExecutor.GlobalApiTimedOut += report => events.Add(report.executorClassType.Name);
        Faults.Stall();

        executor.StartApi();
        for (var frame = 1; frame < frames; frame++)
            bench.Step(frameSeconds);
        Assert.Empty(events);
        bench.Step(frameSeconds);

        // The executor's own listener hears of it before the global one. The request number is -1,
        // as a time-out leaves no answer to read.
        Assert.Equal(
            ["{\t\"RequestNumber\": -1\t\"StatusCode\": 960051513\t\"ApiResult\": \"Timeout\"}", "ExecGetServerTime"], events);
        Faults.Clear();
        // No CloseExecutor is needed here: after a time-out the executor can be started again at
        // once.
        Assert.True(bench.Run(executor).IsSuccess);
    }

    /// <summary>
    /// A refused token is renewed and the request repeated, and here the repeat is refused too. The
    /// renewals don't restart the 30 s limit: after 31 steps of one second the request has timed
    /// out, with 15 logins made on the way.
    /// </summary>
    [Fact]
    public void ATokenThatIsRefusedAgainAndAgainSharesOneBudget()
    {
        bench.LogIn();
        Faults.Answer("GetMirevoMemberInfo", ApiStatus.AuthTokenError);
        ApiResultState? result = null;
        var executor = bench.Add<ExecGetMirevoMemberInfo>();
        executor.ApiFinished += report => result = report.ApiResult;

        executor.StartApi();
        for (var second = 0; second < 31; second++)
            bench.Step(1);

        Assert.Equal(ApiResultState.Timeout, result);
        Assert.Equal(15, Faults.CountOf(Login));
    }

    /// <summary>
    /// CountExceeded counts as a success but keeps its status, so callers who care must look at
    /// StatusCode. A Success whose body can't be read as the expected answer is reported as
    /// OtherError with UnknownError.
    /// </summary>
    [Theory]
    [InlineData(ApiStatus.CountExceeded, "", ApiResultState.Success, ApiStatus.CountExceeded)]
    [InlineData(ApiStatus.InvalidParameter, "", ApiResultState.OtherError, ApiStatus.InvalidParameter)]
    [InlineData(ApiStatus.AuthTokenErrorAI, "", ApiResultState.OtherError, ApiStatus.AuthTokenErrorAI)]
    [InlineData(ApiStatus.Success, "<html>", ApiResultState.OtherError, ApiStatus.UnknownError)]
    [InlineData(ApiStatus.Success, "{}", ApiResultState.OtherError, ApiStatus.UnknownError)]
    public void AnswersAreClassified(ApiStatus answered, string body, ApiResultState result, ApiStatus reported)
    {
        Faults.Answer("GetServerTime", answered, body);

        var report = bench.Run<ExecGetServerTime>();

        Assert.Equal((result, (uint)reported), (report.ApiResult, report.StatusCode));
        // For this executor, a request number of zero or more comes with success only; a failure
        // gives a negative one.
        Assert.Equal(report.IsSuccess, report.RequestNumber >= 0);
    }

    /// <summary>
    /// Unlike ExecGetServerTime, this executor keeps its request number after an error. It then
    /// stays in HasResult and refuses to start until closed, so its user must close it after
    /// failures too.
    /// </summary>
    [Fact]
    public void AnExecutorThatReadsAfterAnErrorKeepsItsRequestUntilClosed()
    {
        Faults.Answer("GetNewReleaseMusic", ApiStatus.InvalidParameter);
        var executor = bench.Add<ExecGetNewReleaseMusic>();
        executor.SetRequestData(1, 10, 0);

        var report = bench.Run(executor);

        Assert.Equal((ApiResultState.OtherError, (uint)ApiStatus.InvalidParameter), (report.ApiResult, report.StatusCode));
        Assert.True(report.RequestNumber >= 0);
        // The failed request has no answer, which OrEmpty turns into an empty list.
        Assert.Equal(0u, (uint)ExecGetNewReleaseMusic.AnswerOrNoneOf(report.RequestNumber).OrEmpty().Items.Length);
        Assert.Equal(ApiExecutor.ExecutorState.HasResult, executor.CurrentState);
        Assert.False(executor.StartApi());

        executor.CloseExecutor();
        Faults.Clear();
        Assert.True(bench.Run(executor).IsSuccess);
    }

    [Fact]
    public void ADeadServiceIsAnErrorAndItsReturnIsNoticed()
    {
        bench.LogIn();
        bench.Service.Kill();
        Assert.Equal(ApiResultState.OtherError, bench.Run<ExecGetMirevoMemberInfo>().ApiResult);

        // Once the service is back, the next request succeeds with no further step by the caller.
        bench.Service.Revive();
        bench.Succeed<ExecGetMirevoMemberInfo>();
    }

    [Fact]
    public void EndingTheClientEndsItsRequests()
    {
        // Null means that no report has come, which a status of zero could not tell apart.
        uint? code = null;
        var initializer = bench.Add<ServerInitializer>();
        var executor = bench.Add<ExecGetServerTime>();
        executor.ApiFinished += report => code = report.StatusCode;
        bench.Step();

        executor.StartApi();
        // The initializer goes while the request is under way. The next step must report the
        // request as NotInitialized instead of leaving its listener waiting, and later starts are
        // refused.
        initializer.Destroy();
        bench.Step();

        Assert.Equal(ApiCommon.StatusCode_NotInitialized, code);
        Assert.False(executor.StartApi());
    }
}
