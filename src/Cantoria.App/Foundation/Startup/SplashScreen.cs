/*
 * Runs start-up as a state machine. After a short wait, OnFrame calls Advance until the state
 * stops changing; request callbacks and dialog actions set the state in between, and the next
 * frame carries on from there. Each change passes through the state setter, which keeps the
 * loading icon, the tap icon and the progress label in step. The scene fields have to be filled
 * before OnCreate, which already writes to loadingText.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>
/// Takes the app from a cold start to its first page: saved data, the service's checks, login, and a link if there is one.
/// </summary>
public sealed partial class SplashScreen(MainScreen screen) : SpriteLoader
{
    const float FirstWaitSeconds = 2;

    internal SceneObject initPage = null!, pleaseTapIcon = null!;
    internal Label loadingText = null!;
    internal Image splashImage = null!;

    readonly InitialViewManager viewManager = screen.One<InitialViewManager>();
    readonly LoadingSplash loadingIcon = screen.One<LoadingSplash>();
    float waitTimeSec;
    /// <summary>
    /// Starts as LoadingSaveData without passing the setter, which is why OnCreate calls
    /// ShowProgress itself.
    /// </summary>
    State m_state;

    public State state
    {
        get => m_state;
        private set
        {
            // OnFrame assigns the state on every pass, so without this check a waiting state would
            // write a log line per frame.
            if (m_state == value)
                return;
            m_state = value;
            // The waits for the lobby check and the linked song are not in this list, so the icon
            // is off during them.
            if (value is State.LoadingSaveData or State.DownloadingOsVersion or State.DownloadingAppVersion
                or State.DownloadingHealthCheckFile or State.DownloadingServerTimeForMaintenance
                or State.DownloadingMaintenanceFile
                or State.DownloadingAccessControl or State.DownloadingSKORVAPar or State.CheckSaveData or State.ExecutingLogin)
                loadingIcon.Enable();
            else
                loadingIcon.Disable();
            pleaseTapIcon.SetActive(value == State.WaitForTap && DialogCommon.Instance is not { IsOpened: true });
            ShowProgress();
        }
    }

    /// <summary>Whether <paramref name="target"/> is an older version than <paramref name="source"/>.</summary>
    public static bool compareVersionLessThan(string source, string target) => AppVersions.IsOlder(target, than: source);

    public override void ResetResources() => spriteResourceManager.Add(splashImage, "Texture/Initialize/Vantle_SPLASH");

    /// <summary>
    /// Any click on the page arrives here, so it must do nothing unless start-up has halted.
    /// </summary>
    public void ScreenTapped()
    {
        if (state == State.WaitForTap)
            RestartFromOSVersionCheck();
    }

    /// <summary>
    /// Advance has no step for this state, so the machine rests, and answers to requests made
    /// through Add are ignored.
    /// </summary>
    public void SetToFinished() => state = State.BootProcessFinished;

    /// <summary>
    /// Keeps the save data already in memory, whereas RestartFromLoadingSaveData reads it again.
    /// </summary>
    public void RestartFromOSVersionCheck() => state = State.PreDownloadOsVersion;

    public void RestartFromLoadingSaveData() => state = State.LoadingSaveData;

    protected override void OnCreate()
    {
        CreateServiceExecutors();
        CreateLobbyExecutors();
        ShowProgress();
    }

    // The logo has been up since the first scene, so the time that this scene took to build is part of the wait.
    protected override void OnStart() => waitTimeSec = FirstWaitSeconds - FirstScene.SecondsShown;

    protected override void OnFrame()
    {
        // If the first scene was up for 1.5 seconds, 0.5 remain. After 2 seconds or more the first
        // frame goes straight on.
        if ((waitTimeSec -= FrameClock.DeltaTime) > 0)
            return;

        // Most states only decide. A frame for each of them would add half a second to every start.
        for (State? before = null; before != state;)
        {
            // With a saved ZorpId, one frame runs from CheckSaveData through PreExecuteLogin to
            // ExecutingLogin. That state returns itself, so before equals state and the loop ends.
            before = state;
            // The returned value replaces whatever a step assigned to state meanwhile, so a step
            // must return its successor rather than set it.
            state = Advance();
        }
    }

    /// <summary>
    /// A state without an arm, or whose condition does not hold yet, returns itself. That is how
    /// waiting works: a callback, a dialog or a later frame moves it on.
    /// </summary>
    State Advance() => state switch
    {
        State.LoadingSaveData => LoadSaveData(),
        State.LoadingRecData => LoadRecData(),
        State.ApplicationSetup => SetUpApplication(),
        State.PreDownloadOsVersion => Start(execGetOsVersion, State.DownloadingOsVersion, "get OS version manager file."),
        State.CheckOsVersion => CheckOsVersion(),
        State.PreDownloadAppVersion => Start(execGetAppVersion, State.DownloadingAppVersion, "get app version manager file."),
        State.CheckAppVersion => CheckAppVersion(),
        State.PreDownloadHealthCheckFile => StartHealthCheck(),
        State.DownloadingHealthCheckFile when HealthCheck.IsFinished() => FinishHealthCheck(),
        State.PreDownloadServerTimeForMaintenance =>
            Start(execGetServerTime, State.DownloadingServerTimeForMaintenance, "get Maintenance file."),
        State.PreDownloadMaintenanceFile => Start(execGetMaintenance, State.DownloadingMaintenanceFile, "get Maintenance file."),
        State.CheckMaintenanceFile => CheckMaintenance(),
        State.CheckHealthState => CheckHealth(),
        State.PreGetEnvironmentData => ReadEnvironmentFile(),
        State.GetEnvironmentData => TakeEnvironment(),
        State.PreDownloadAccessControl => Start(execGetAccessControl, State.DownloadingAccessControl, "get AccessControl file."),
        State.PreDownloadSKORVAPar => StartScoringParameters(),
        State.CheckSaveData =>
            string.IsNullOrEmpty(SystemData.SystemSaveData.ZorpId) ? State.TransitToInitMainView : State.PreExecuteLogin,
        State.PreExecuteLogin => StartLogin(),
        State.TransitToInitMainView => OpenFirstRun(),
        State.CheckUniversalLinksParameter => CheckInvitation(),
        State.CheckDeepLinksParameter => CheckSongLink(),
        State.CheckCommunicationEnvironment when !networkChecker.IsShowingDialog() => CheckNetwork(),
        State.WaitingForClosingNetworkCheckerDialog when !networkChecker.IsShowingDialog() => FollowLinks(),
        State.WaitingForFinishOnlineLobbyCheck when isLobbyCheckFinished => FinishLobbyCheck(),
        State.GettingMusicDetailsByURL => FetchLinkedSong(),
        State.WaitingMusicDetailsByURL when linkedSong.HasArrived => State.TransitMusicDetailsByURL,
        State.TransitMusicDetailsByURL => OpenLinkedSong(),
        State.TransitToMainView => OpenMainView(),
        State.TransitToOnlineLobby => OpenLobby(),
        _ => state,
    };

    /// <summary>
    /// ExecutingLogin, for example, shows as 36/55.
    /// </summary>
    void ShowProgress()
    {
        loadingText.Text = $"{(int)state}/{(int)State.NumStatus}";
        Log.Info($"Splash\tState\t{loadingText.Text}");
    }

    /// <summary>
    /// Sets nothing now: the returned action does so when a dialog runs it, and the next frame
    /// continues from there.
    /// </summary>
    Action GoingTo(State next) => () => state = next;
}
