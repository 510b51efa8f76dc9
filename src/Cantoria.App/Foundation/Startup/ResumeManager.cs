/*
 * Runs a state machine that OnFrame moves on by at most one step a frame. A run starts in Begin,
 * on return to the app or for a waiting link, and goes through the health check file, the server
 * time, the maintenance windows and the health status. Then it looks for an online invitation and
 * for a song link, and ends in Idle. Failures and invitations go through Reject, which shows a
 * dialog and leads back to the splash screen.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>When the member comes back to the app, checks the service again and follows a link that has arrived.</summary>
public sealed class ResumeManager(MainScreen screen) : Component
{
    /// <summary>
    /// GettingServerTime, DownloadingMaintenanceFile, MaintenanceInfo and
    /// ShowingRejectAndReloginDialog have no arm in OnFrame. They last until an API report or a
    /// closed dialog sets the state.
    /// </summary>
    public enum State
    {
        Idle, PreDownloadHealthCheckFile, DownloadingHealthCheckFile, PreGettingServerTime, GettingServerTime,
        PreDownloadMaintenanceFile, DownloadingMaintenanceFile, CheckMaintenanceFile, CheckHealthState, CheckUniversalLinks,
        CheckURLReceiver, GettingMusicDetailsByURL, WaittingMusicDetailsByURL, ErrorConnection, MaintenanceInfo, ErrorHealthCheck,
        RequestResetForOnlineLobby, TransitMusicDetailsByURL, TransitingToSplash, ShowingRejectAndReloginDialog,
    }

    const string CentreFailure =
        "センターシステム障害について\n\nいつもご利用頂きありがとうございます\nただ今、センターシステム障害が\n発生しており、カラオケがご利用\n"
        + "できない状況となっております\n\nしばらく経ってからもう一度お試し\nください";

    readonly InitialViewManager initViewManager = screen.One<InitialViewManager>();
    readonly KaraokeManager karaokeManager = screen.One<KaraokeManager>();
    readonly LinkedSong linkedSong = new(screen);
    ApiExecutor execServerTime = null!, execMaintenance = null!;
    List<PluginParloResponseDataGetMaintenanceDateInfo> mtnInfoList = [];
    ulong serverTime;

    // A link may come while nothing can follow it, as during registration or an earlier check.
    bool hasUnseenLink = true;

    /// <summary>
    /// Only keeps a run from starting; one under way goes on.
    /// </summary>
    public bool IsResumeProcessEnabled { get; set; } = true;

    public State state { get; set; }

    bool CanStart => IsResumeProcessEnabled && state == State.Idle && initViewManager.IsOnMainView;

    protected override void OnCreate()
    {
        execServerTime = Add<ExecGetServerTime>(State.GettingServerTime, callback_getServerTime);
        execMaintenance = Add<ExecGetMaintenanceDate>(State.DownloadingMaintenanceFile, callback_getMaintenance);
        LaunchLinks.Current.Delivered += NoteLink;
    }

    /// <summary>
    /// Taken off again because LaunchLinks would otherwise hold on to this component and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy() => LaunchLinks.Current.Delivered -= NoteLink;

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused && CanStart)
            state = Begin();
    }

    /// <summary>
    /// A state whose guard fails falls to the last arm and stays as it is. After the download only
    /// ErrorStop and ErrorInvalidContents count as a lost connection. Any other bad status waits
    /// until CheckHealthState, so that open maintenance is announced first.
    /// </summary>
    protected override void OnFrame() => state = state switch
    {
        State.Idle when hasUnseenLink && CanStart => LookForLink(),
        State.PreDownloadHealthCheckFile => StartHealthCheck(),
        State.DownloadingHealthCheckFile when HealthCheck.IsFinished() =>
            HealthCheck.GetStatus() is HealthCheck.Status.ErrorStop or HealthCheck.Status.ErrorInvalidContents
                ? State.ErrorConnection
                : State.PreGettingServerTime,
        State.PreGettingServerTime => execServerTime.StartApi() ? State.GettingServerTime : State.ErrorConnection,
        State.PreDownloadMaintenanceFile => execMaintenance.StartApi() ? State.DownloadingMaintenanceFile : State.ErrorConnection,
        State.CheckMaintenanceFile => CheckMaintenance(),
        State.CheckHealthState when HealthCheck.IsFinished() =>
            HealthCheck.GetStatus() == HealthCheck.Status.Ok
                ? State.CheckUniversalLinks
                : Finish("(Healthcheck failed.)", State.ErrorHealthCheck),
        State.CheckUniversalLinks => CheckInvitation(),
        State.CheckURLReceiver => CheckSongLink(),
        State.GettingMusicDetailsByURL => FetchLinkedSong(),
        State.WaittingMusicDetailsByURL when linkedSong.HasArrived => State.TransitMusicDetailsByURL,
        State.TransitMusicDetailsByURL => OpenLinkedSong(),
        State.ErrorConnection => Reject("サーバーへの接続が失敗しました\n初期画面に戻ります"),
        State.ErrorHealthCheck => Reject(CentreFailure),
        State.RequestResetForOnlineLobby => Reject("カラオケルームに移動します"),
        State.TransitingToSplash => ReturnToSplash(),
        _ => state,
    };

    static State Begin()
    {
        Log.Info("Resume process start.");
        return State.PreDownloadHealthCheckFile;
    }

    /// <summary>
    /// Ends in Idle unless told otherwise; a failed health check passes ErrorHealthCheck to have
    /// the dialog shown.
    /// </summary>
    static State Finish(string note, State next = State.Idle)
    {
        Log.Info($"Resume process finish. {note}");
        return next;
    }

    static State StartHealthCheck()
    {
        HealthCheck.Start();
        return State.DownloadingHealthCheckFile;
    }

    void NoteLink(string link) => hasUnseenLink = true;

    State LookForLink()
    {
        // Cleared first, so that idle frames do not look again until NoteLink reports another
        // link. The state returned when there is none is Idle, since OnFrame calls this only from
        // there.
        hasUnseenLink = false;
        return UniversalLinksListener.GetLocalUniversalLink() is null && string.IsNullOrEmpty(LaunchURLReceiver.ReceivedURL)
            ? state
            : Begin();
    }

    /// <summary>
    /// Ties an executor to the one state that waits for it. The read function takes the answer by
    /// its request number and names the next state.
    /// </summary>
    T Add<T>(State waiting, Func<short, State> read) where T : ApiExecutor, new()
    {
        var executor = Owner.AddComponent<T>();
        executor.ApiFinished += report =>
        {
            // An answer that comes when the machine has moved on is dropped, so it cannot pull the
            // state back.
            if (state == waiting)
                state = report.IsSuccess ? read(report.RequestNumber) : State.ErrorConnection;
            else
                Log.Info("[GRISK-Dev][ResumeManager] State changed during Server API querying");
            // Comes after read, which still needs the answer, and runs for failed and dropped
            // reports too.
            executor.CloseExecutor();
        };
        return executor;
    }

    State callback_getServerTime(short n)
    {
        // Integer division cuts off the last three digits, which leaves a number that IsOpenAt can
        // compare with its yyyyMMddHHmmss times.
        serverTime = ExecGetServerTime.AnswerOf(n).Time / 1000;
        return State.PreDownloadMaintenanceFile;
    }

    State callback_getMaintenance(short n)
    {
        mtnInfoList = MaintenanceWindows.Read(n);
        return State.CheckMaintenanceFile;
    }

    State CheckMaintenance()
    {
        // Every open window goes into the one notice, whereas the splash screen shows just the
        // first.
        var open = mtnInfoList.Where(window => window.IsOpenAt(serverTime))
            .Select(window => $"{window.m_title}\n\n{window.m_message}");
        // With no open window the join gives an empty string and no dialog. An open window with
        // empty texts still gives the two line breaks, so it is shown.
        if (string.Join("\n\n", open) is not { Length: > 0 } notice)
            return State.CheckHealthState;
        // Maintenance does not end the run: closing the notice goes on to the health status. The
        // callback has to come after this method returns, or OnFrame would overwrite its state
        // with MaintenanceInfo.
        DialogCommon.ShowNotice(notice, () => state = State.CheckHealthState);
        return State.MaintenanceInfo;
    }

    State CheckInvitation()
    {
        // This run looks at both kinds of link itself, so the flag is needed only for one that
        // comes later.
        hasUnseenLink = false;
        // An invitation counts only while the lobby is not connected; otherwise the run goes on to
        // the song link.
        if (UniversalLinksListener.GetLocalUniversalLink() is not { } link
            || OnlineLobby.Instance.CurrentState != OnlineLobby.State.NotConnetted)
            return State.CheckURLReceiver;
        Log.Info($"[Resume] UniversalLinks detected. Url = {link}");
        return State.RequestResetForOnlineLobby;
    }

    State CheckSongLink()
    {
        var hindrance = !karaokeManager.IsStopped ? "Karaoke is playing. "
            : OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected ? "OnlineKaraoke is playing. "
            : null;
        // Taken before the hindrance is weighed, so during karaoke the link is taken up as well,
        // and the run ends without opening its song.
        linkedSong.TakeReceivedLink();
        return hindrance is null && linkedSong.urlElements is not null
            ? State.GettingMusicDetailsByURL
            : Finish($"{hindrance}(OnCheckURLReceiver)");
    }

    State FetchLinkedSong()
    {
        linkedSong.Fetch();
        return State.WaittingMusicDetailsByURL;
    }

    State OpenLinkedSong()
    {
        // When the page cannot be filled, the run ends all the same and the member stays where
        // they are.
        if (linkedSong.FillSongPage())
            screen.Open(ViewType.ViewSearch_Detail);
        return Finish("(OnTransitMusicDetailByURL)");
    }

    State Reject(string message)
    {
        // Playback stops before the dialog appears, as closing the dialog leads to the splash
        // screen.
        if (!karaokeManager.IsStopped)
            karaokeManager.StopPlayback();
        DialogCommon.ShowError(message, () => state = State.TransitingToSplash);
        return State.ShowingRejectAndReloginDialog;
    }

    State ReturnToSplash()
    {
        initViewManager.BackToSplash();
        // Back in Idle, but CanStart holds off a new run until the main view is up again.
        return Finish("(OnTransitingToSplash)");
    }
}
