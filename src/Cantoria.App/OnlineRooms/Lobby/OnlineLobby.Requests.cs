using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;
using ApiExecutor = TolvSmph.LobbyApi.ApiExecutor;
using Report = TolvSmph.ServerApi.EventArgsApiExecutorFinished;

namespace TolvSmph;

// How a request is sent, counted and, when its token has expired, repeated.
public sealed partial class OnlineLobby
{
    const uint Full = 400, Unauthorized = 401, NotFound = 404, TooManyRequests = 429;

    public void RequestGetToken(Action? onFinished) => FetchToken(Counted(report =>
    {
        if (Succeeded(report, LobbyTexts.TokenFailed))
            onFinished?.Invoke();
    }));

    /// <summary>Whether the request went well; if not, the member is told.</summary>
    internal static bool Succeeded(Report report, string failure)
    {
        if (!report.IsSuccess)
            DialogCommon.ShowError(report.ApiResult == ApiResultState.Timeout ? LobbyTexts.NoConnection : failure);
        return report.IsSuccess;
    }

    void WithToken(Action action)
    {
        if (Token.Length == 0)
            RequestGetToken(action);
        else
            action();
    }

    /// <summary>Shows the loading indicator from now until the handler runs.</summary>
    internal Action<Report> Counted(Action<Report> finished)
    {
        RunningApiCount++;
        return report =>
        {
            RunningApiCount--;
            finished(report);
        };
    }

    /// <param name="fill">Runs again, and so reads the new token, when the service no longer takes the old one.</param>
    internal void Send<T>(Action<T> fill, Action<Report> finished) where T : ApiExecutor, new() => Start(fill, report =>
    {
        if (report.StatusCode != Unauthorized)
        {
            finished(report);
            return;
        }
        FetchToken(renewal =>
        {
            if (renewal.IsSuccess)
                Start(fill, finished);
            else
                finished(renewal);
        });
    });

    // The lobby token is given against the member's own token, which may have expired as well.
    void FetchToken(Action<Report> finished) => TradeToken(report =>
    {
        if (report.StatusCode != Unauthorized)
        {
            finished(report);
            return;
        }
        LogIn(login =>
        {
            if (login.IsSuccess)
                TradeToken(finished);
            else
                finished(login.StatusCode == ApiCommon.StatusCode_UnknownError ? login : report);
        });
    });

    void TradeToken(Action<Report> finished) =>
        Start<ExecGetToken>(exec => exec.SetRequestData(ApiCommon.CompId, OwnId, LoginManager.AuthToken), report =>
        {
            if (report.IsSuccess)
                Token = GetToken.GetTokenInfo(report.RequestNumber);
            finished(report);
        });

    static void LogIn(Action<Report> finished)
    {
        var holder = Stage.Spawn(new SceneObject("LobbyLogin"));
        holder.AddExecutor<ExecLogin>(report =>
        {
            if (report.IsSuccess)
                LoginManager.AuthToken = ExecLogin.AnswerOf(report.RequestNumber).AuthToken;
            holder.Destroy();
            finished(report);
        }).StartOrFail();
    }

    static void Start<T>(Action<T> fill, Action<Report> finished) where T : ApiExecutor, new()
    {
        var executor = new T();
        fill(executor);
        executor.ApiFinished += finished.Invoke;
        if (!executor.StartApi())
            finished(new Report(-1, ApiCommon.StatusCode_UnknownError, ApiResultState.OtherError));
    }
}
