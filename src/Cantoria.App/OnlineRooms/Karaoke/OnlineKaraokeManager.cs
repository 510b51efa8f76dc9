using Grisk.Fonix;
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Carries out the room's decisions about its song on this device's karaoke session, as singer or as listener.</summary>
public sealed partial class OnlineKaraokeManager(KaraokeManager karaokeManager) : Component, IOnlineKaraoke
{
    public const string DialogMessage_KaraokeErrorSinger = "カラオケの準備に失敗しました\nカラオケを終了します";
    public const string DialogMessage_KaraokeInterrupted = "カラオケ再生が中断されたため\nカラオケ再生を終了しました";
    public const string DialogMessage_KaraokeUnSapported = "この楽曲はカラオケルームでは非対応です";
    public const string DialogMessage_KaraokeScoringFailed = "歌唱時間が短いか\nマイクからの入力が無かったため\n採点が正しく行われませんでした";

    public const string DialogMessage_KaraokeOutlastsRoom = "ルームの残り時間内に歌い終わらないため\nこの曲は開始できません";

    const float RequestFinishKaraokeSendIntervalSec = 1;

    // What starting and ending a song take beside the song itself.
    static readonly TimeSpan StartAllowance = TimeSpan.FromSeconds(15);

    static readonly PrefixedLog log = new("[OnlineKaraokeManager] ");

    OnlineKaraokePreparer karaokePreparer = null!;
    KaraokeStartConfig? karaokeConfig;
    double lastRequestFinishKaraokeSendTime;
    bool isShowKaraokeInterruptedDialog;

    public event Action<OnlineKaraokeManagerState, OnlineKaraokeManagerState>? StateChanged;

    public event Action<bool>? IsSingerChanged;

    /// <summary>Raised on every device after a song in scoring mode; all zero where this device has no score.</summary>
    public event Action<ScoreResultData>? OnScoreResultCaptured;

    public static OnlineKaraokeManager Instance => Stage.Get<OnlineKaraokeManager>();

    public OnlineKaraokeManagerState State
    {
        get;
        private set
        {
            (var before, field) = (field, value);
            if (before != value)
                StateChanged?.Invoke(before, value);
        }
    }

    public bool IsSinger
    {
        get;
        private set
        {
            (var before, field) = (field, value);
            if (before != value)
                IsSingerChanged?.Invoke(value);
        }
    }

    /// <summary>The public id of whoever sings the current song, or sang the last.</summary>
    public string SingerId { get; private set; } = "";

    /// <summary>False for a member who came in during the song or could not prepare it, and only hears the singer.</summary>
    public bool IsKaraokeMoviePlaying { get; private set; }

    /// <summary>This member came into the room while the current song was already under way, so it does not play it.</summary>
    public bool HasComeInMidSong { get; private set; }

    public KaraokeManager.SongInformation? CurrentSongInfo => karaokeConfig?.songInformation;

    bool IsSessionAtRest => OnlineKaraokePreparer.IsAtRest(karaokeManager);

    static KaraokeStartProtocol Protocol => KaraokeStartProtocol.Instance;

    /// <summary>Ends the song for the whole room. Only its singer can.</summary>
    public void RequestStopKaraoke()
    {
        if (!IsSinger || State == OnlineKaraokeManagerState.Idle)
            return;
        OnRequestFinishKaraoke();
        SendRequestStopForProtocol();
    }

    public void RequestEnableVideoImage(bool enable) => karaokeManager.telopSurface.Visible = enable;

    public void ResetVideoImageVisibleState(bool visible) => karaokeManager.telopSurface.ResetVisible(visible);

    public void HandleQuit()
    {
        if (State != OnlineKaraokeManagerState.Idle && karaokeManager.videoController.player is Grisk.Cinvo.Player movie)
            movie.Dispose();
    }

    protected override void OnCreate() => Stage.Current.Provide(this);

    protected override void OnStart()
    {
        karaokePreparer = new OnlineKaraokePreparer(this);
        karaokePreparer.onFinished += OnPrepareFinished;
        Protocol.PrepareKaraoke += OnPrepareKaraoke;
        Protocol.CheckKaraokeReady += OnCheckKaraokeReady;
        Protocol.StartKaraoke += OnStartKaraoke;
        Protocol.RequestFinishKaraoke += OnRequestFinishKaraoke;
        Protocol.CheckKaraokeFinished += OnCheckKaraokeFinished;
        Protocol.FinishKaraoke += OnFinishKaraoke;
    }

    // From the moment its own song has ended or failed, the singer keeps asking the room to finish.
    protected override void OnFrame()
    {
        WatchSinger();
        var isOver = State switch
        {
            OnlineKaraokeManagerState.Idle => false,
            OnlineKaraokeManagerState.Preparing => !IsKaraokeMoviePlaying,
            _ => IsSessionAtRest,
        };
        var isDue = FrameClock.Time - lastRequestFinishKaraokeSendTime >= RequestFinishKaraokeSendIntervalSec;
        if (IsSinger && isOver && isDue && !isForceStopping)
            SendRequestStopForProtocol();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused || !IsSinger || State == OnlineKaraokeManagerState.Idle)
            return;
        RequestStopKaraoke();
        isShowKaraokeInterruptedDialog = true;
    }

    protected override void OnDestroy()
    {
        Protocol.PrepareKaraoke -= OnPrepareKaraoke;
        Protocol.CheckKaraokeReady -= OnCheckKaraokeReady;
        Protocol.StartKaraoke -= OnStartKaraoke;
        Protocol.RequestFinishKaraoke -= OnRequestFinishKaraoke;
        Protocol.CheckKaraokeFinished -= OnCheckKaraokeFinished;
        Protocol.FinishKaraoke -= OnFinishKaraoke;
    }

    static void ShowError(string message) => DialogCommon.OpenDialog(DialogCommon.DialogType.Error, message, useMask: false);

    void OnStartKaraoke()
    {
        log.Info($"OnStartKaraoke called. at {FrameClock.Time}");
        OnlineRoom.Connection.EchoCancelEnabled = false;
        Mic.SetEchoCancellerEnabled(false);
        if (IsKaraokeMoviePlaying && karaokeManager.state == KaraokeManager.State.Ready)
        {
            log.Info($"StartPlayback called. at {FrameClock.Time}");
            if (!karaokeManager.StartPlayback() && IsSinger)
                ReportFailure();
        }
        else
        {
            IsKaraokeMoviePlaying = false;
            log.Info($"Failed to start karaoke. "
                + $"KaraokeManager state: {karaokeManager.state}, errorType: {karaokeManager.errorType}");
        }
        StartWatchingSinger();
        State = OnlineKaraokeManagerState.Singing;
    }

    void SendRequestStopForProtocol()
    {
        Protocol.SendRequestStopKaraoke();
        lastRequestFinishKaraokeSendTime = FrameClock.Time;
    }
}
