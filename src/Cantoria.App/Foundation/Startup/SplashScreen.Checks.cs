/*
 * Holds the start-up checks as steps that each return the next State: OS version, app version,
 * health check file, server time, maintenance and health status. The callback methods store a
 * server answer in a field and name the check that reads it, so a check must not run before its
 * callback. A check that shows a dialog returns a waiting state, and closing the dialog sets the
 * next one.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

// Whether this machine, this version and the service are fit to go on.
public sealed partial class SplashScreen
{
    const string CentreFailure =
        "【センターシステム障害について】\n\n現在システム障害が発生しており\n一時的にサービスをご利用いただけません\n\n"
        + "ご迷惑をおかけいたしますが\n今しばらくお待ちいただけますよう\nよろしくお願いいたします";

    PluginParloResponseDataGetOsVersion osVersionInfo = null!;
    PluginParloResponseDataGetAppVersion appVersionInfo = null!;
    List<PluginParloResponseDataGetMaintenanceDateInfo> maintenanceInfoList = [];
    /// <summary>
    /// Null when no window is open. CheckMaintenance sets it and CheckHealth reads it.
    /// </summary>
    PluginParloResponseDataGetMaintenanceDateInfo? displayMaintenanceInfo;
    ulong serverTimeSec;

    State callback_getOsVersion(short n)
    {
        osVersionInfo = ExecGetOsVersion.AnswerOf(n);
        return State.CheckOsVersion;
    }

    State CheckOsVersion()
    {
        if (!compareVersionLessThan(osVersionInfo.m_version, Environment.OSVersion.Version.ToString()))
            return State.PreDownloadAppVersion;
        // The notice only informs: closing it leads to the same state as passing the check.
        DialogCommon.ShowNotice($"{osVersionInfo.m_title}\n{osVersionInfo.m_message}", GoingTo(State.PreDownloadAppVersion));
        return State.ShowingOsVersionInfo;
    }

    State callback_getAppVersion(short n)
    {
        appVersionInfo = ExecGetAppVersion.AnswerOf(n);
        return State.CheckAppVersion;
    }

    State CheckAppVersion()
    {
        if (!compareVersionLessThan(appVersionInfo.m_version, AppConstant.AppVersion))
            return State.PreDownloadHealthCheckFile;
        DialogCommon.ShowNotice($"{appVersionInfo.m_messageTitle}\n{appVersionInfo.m_messageBody}", () =>
        {
            // Any flag but zero makes the update mandatory: the download page opens and the splash
            // goes back to waiting for a tap. With zero the member goes on with this version.
            var isMandatory = appVersionInfo.m_updateflag != 0;
            if (isMandatory)
                OpenBrowser.Open(appVersionInfo.m_appDlUrl);
            state = isMandatory ? State.WaitForTap : State.PreDownloadHealthCheckFile;
        });
        return State.ShowingAppVersionInfo;
    }

    static State StartHealthCheck()
    {
        HealthCheck.Start();
        return State.DownloadingHealthCheckFile;
    }

    State FinishHealthCheck()
    {
        // Only ErrorStop fails here. Other bad statuses wait for CheckHealth, when the maintenance
        // is known and can explain them.
        if (HealthCheck.GetStatus() != HealthCheck.Status.ErrorStop)
            return State.PreDownloadServerTimeForMaintenance;
        HealthCheck.Close();
        return FailToCommunicate("Failed to access to health check file.");
    }

    State callback_getServerTime(short n)
    {
        // Drops the last three digits to match the yyyyMMddHHmmss times of the windows.
        serverTimeSec = ExecGetServerTime.AnswerOf(n).Time / 1000;
        return State.PreDownloadMaintenanceFile;
    }

    State callback_getMaintenance(short n)
    {
        maintenanceInfoList = MaintenanceWindows.Read(n);
        return State.CheckMaintenanceFile;
    }

    State CheckMaintenance()
    {
        // Takes the first open window in the server's order; any others are not shown.
        displayMaintenanceInfo = maintenanceInfoList.Find(window => window.IsOpenAt(serverTimeSec));
        return State.CheckHealthState;
    }

    State CheckHealth()
    {
        var maintenance = displayMaintenanceInfo is { } window ? $"{window.m_title}\n{window.m_message}" : null;
        // A bad status halts start-up, with the maintenance text if a window is open and the
        // general failure text if not. With a good status, open maintenance is only announced, and
        // closing the dialog goes on to the environment data.
        if (HealthCheck.GetStatus() != HealthCheck.Status.Ok)
            return Halt(maintenance ?? CentreFailure);
        if (maintenance is null)
            return State.PreGetEnvironmentData;
        DialogCommon.ShowError(maintenance, GoingTo(State.PreGetEnvironmentData));
        return State.ShowingMaintenanceInfo;
    }
}
