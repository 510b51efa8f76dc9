/*
 * Lists the steps of start-up in roughly the order in which Advance walks through them. Names with
 * Pre mostly start something, and the matching Downloading or Executing state waits for its
 * answer. Most Showing states wait for a dialog to be closed.
 */
namespace TolvSmph;

public sealed partial class SplashScreen
{
    /// <summary>The numbers appear in the progress label and the log.</summary>
    public enum State
    {
        /// <summary>
        /// Zero is the default of the state field, so start-up begins here without an assignment.
        /// </summary>
        LoadingSaveData = 0, ShowingSaveDataResetDialog, LoadingRecData, ShowingRecDataResetDialog, ApplicationSetup,
        ShowingOnlineRoomNotSupportedDialog = 5,
        PreDownloadOsVersion = 6, DownloadingOsVersion, CheckOsVersion, ShowingOsVersionInfo,
        PreDownloadAppVersion = 10, DownloadingAppVersion, CheckAppVersion, ShowingAppVersionInfo,
        PreDownloadHealthCheckFile = 14, DownloadingHealthCheckFile,
        PreDownloadServerTimeForMaintenance = 16, DownloadingServerTimeForMaintenance,
        PreDownloadMaintenanceFile = 18, DownloadingMaintenanceFile, CheckMaintenanceFile, ShowingMaintenanceInfo,
        CheckHealthState = 22,
        PreGetEnvironmentData = 24, GetEnvironmentData,
        /// <summary>
        /// Explicit numbers fix where each group begins and leave gaps: the group before ends at
        /// 25, so 26 and 27 are unused.
        /// </summary>
        PreDownloadAccessControl = 28, DownloadingAccessControl,
        PreDownloadSKORVAPar = 32, DownloadingSKORVAPar,
        CheckSaveData = 34, PreExecuteLogin, ExecutingLogin,
        TransitToInitMainView = 38,
        CheckUniversalLinksParameter = 42, CheckDeepLinksParameter,
        CheckCommunicationEnvironment = 44, WaitingForClosingNetworkCheckerDialog,
        WaitingForFinishOnlineLobbyCheck = 46, WaitingForClosingLobbyCheckDialog,
        GettingMusicDetailsByURL = 48, WaitingMusicDetailsByURL,
        TransitToMainView = 50, TransitToOnlineLobby, TransitMusicDetailsByURL,
        BootProcessFinished = 53,
        WaitForTap = 54,
        /// <summary>
        /// The total in the progress label, one above the last state, and not a step itself.
        /// </summary>
        NumStatus = 55,
    }
}
