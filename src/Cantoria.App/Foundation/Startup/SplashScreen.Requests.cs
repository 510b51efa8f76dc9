/*
 * Creates the executors for the member service and turns their answers into states. Start sends a
 * request and moves to its waiting state; the handler from Add later maps the answer to the next
 * state. Failures go through FailToCommunicate and Halt to WaitForTap, from where a tap begins
 * again at the OS version request. Login has its own handler, because one of its failures is not
 * worth a retry.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

// Start-up's requests to the member service, and what becomes of one that fails.
public sealed partial class SplashScreen
{
    ApiExecutor execGetOsVersion = null!, execGetAppVersion = null!, execGetServerTime = null!, execGetMaintenance = null!;
    ApiExecutor execGetAccessControl = null!, execLogin = null!;
    ExecGetDataFromAnyUrl execGetSKORVAPar = null!;

    /// <summary>
    /// The waiting state given to Add must be the one that Start returns for the same executor. If
    /// they differ, the answer is ignored and start-up waits forever.
    /// </summary>
    void CreateServiceExecutors()
    {
        execGetOsVersion = Add<ExecGetOsVersion>(State.DownloadingOsVersion, "GetOsVersion", callback_getOsVersion);
        execGetAppVersion = Add<ExecGetAppVersion>(State.DownloadingAppVersion, "GetAppVersion", callback_getAppVersion);
        execGetServerTime = Add<ExecGetServerTime>(
            State.DownloadingServerTimeForMaintenance, "GetMaintenanceFile (ServerTime)", callback_getServerTime);
        execGetMaintenance =
            Add<ExecGetMaintenanceDate>(State.DownloadingMaintenanceFile, "GetMaintenanceFile", callback_getMaintenance);
        execGetAccessControl =
            Add<ExecGetAccessControl>(State.DownloadingAccessControl, "GetAccessControl", callback_getAccessControl);
        execGetSKORVAPar = Add<ExecGetDataFromAnyUrl>(State.DownloadingSKORVAPar, "GetSKORVAPar", callback_getSKORVAPar);
        // A second handler beside the one from Add. It does not look at the state, so a failure
        // clears the parameters even if start-up has moved on.
        execGetSKORVAPar.ApiFinished += report =>
        {
            if (!report.IsSuccess)
                Grisk.Skorva.Plugin.SetSKORVAParameterRawData(null, 0);
        };
        // Not made through Add, whose read function gets only the request number: callback_login
        // also needs the status code.
        execLogin = Owner.AddExecutor<ExecLogin>(callback_login);
    }

    /// <summary>
    /// An executor whose answer <paramref name="read"/> turns into the next state, if start-up still waits for it.
    /// </summary>
    T Add<T>(State waiting, string name, Func<short, State> read) where T : ApiExecutor, new()
    {
        var executor = Owner.AddComponent<T>();
        executor.ApiFinished += report =>
        {
            // An answer that arrives after a restart finds another state and changes nothing. The
            // executor is closed either way, but only after read has taken the answer.
            if (state == waiting)
                state = report.IsSuccess ? read(report.RequestNumber) : FailToCommunicate($"{name} Failed.");
            executor.CloseExecutor();
        };
        return executor;
    }

    State Start(ApiExecutor executor, State waiting, string purpose) =>
        executor.StartApi() ? waiting : FailToCommunicate($"ERROR failed to {purpose}");

    State FailToCommunicate(string logLine)
    {
        Log.Error(logLine);
        return Halt("通信に失敗しました\nご利用の通信環境をご確認ください");
    }

    /// <summary>Closing the message tries again from the first request.</summary>
    State Halt(string message)
    {
        // The dialog opens before the state becomes WaitForTap, so the state setter can see it and
        // keep the tap icon hidden.
        DialogCommon.ShowError(message, ScreenTapped);
        return State.WaitForTap;
    }

    static State callback_getAccessControl(short n)
    {
        ApiCommon.SetAccessControl(ExecGetAccessControl.AnswerOf(n));
        return State.PreDownloadSKORVAPar;
    }

    State StartScoringParameters()
    {
        execGetSKORVAPar.SetUrl(SystemData.UrlSKORVAPar);
        return Start(execGetSKORVAPar, State.DownloadingSKORVAPar, "get SKORVAPar file.");
    }

    static State callback_getSKORVAPar(short n)
    {
        // A successful but empty answer leaves the parameters untouched, and start-up still goes
        // on.
        if ((ExecGetDataFromAnyUrl.AnswerOrNoneOf(n) ?? []) is { Length: > 0 } parameters)
            Grisk.Skorva.Plugin.SetSKORVAParameterRawData(parameters, (uint)parameters.Length);
        return State.CheckSaveData;
    }

    /// <summary>
    /// Reached only from CheckSaveData, which sends a member without a ZorpId to the first-run page
    /// instead.
    /// </summary>
    State StartLogin()
    {
        LoginManager.UserCode = SystemData.SystemSaveData.ZorpId;
        return Start(execLogin, State.ExecutingLogin, "start Login");
    }

    void callback_login(EventArgsApiExecutorFinished report)
    {
        // A failed login empties the token, so none from an earlier login stays in use.
        LoginManager.AuthToken = report.IsSuccess ? ExecLogin.AnswerOf(report.RequestNumber).AuthToken : "";
        if (report.IsSuccess)
            SystemData.SystemSaveData.PublicId = ExecLogin.AnswerOf(report.RequestNumber).PublicId;
        execLogin.CloseExecutor();
        state = report.IsSuccess ? State.CheckUniversalLinksParameter
            : report.StatusCode == (uint)ApiStatus.UnknownMember ? OfferToStartOver()
            : FailToCommunicate("LoginByCompanyMemberId Failed.");
    }

    // An account can be deleted from another machine. No retry would ever get this one past the splash.
    State OfferToStartOver()
    {
        // Answering no leaves the state at WaitForTap. The setter ignores an unchanged value and
        // would not show the icon, so it is switched on by hand.
        DialogCommon.Ask(
            "アカウントが見つかりません\n削除された可能性があります\n登録画面に進みますか？",
            yes: GoingTo(State.TransitToInitMainView), no: () => pleaseTapIcon.SetActive(true));
        return State.WaitForTap;
    }
}
