/*
 * Keeps the settings of a session and drives its two-level state machine. Callers hand over song,
 * reference data and modes and then ask for preparation; from there OnFrame calls the handler of
 * the current innerState, and a handler moves on by assigning the next one. The public state gives
 * the coarser stage, and the two have to be changed in step: InnerState Stop means rest beside
 * Stop or Error, but beside ScoreResult it means that the result screen is up. Handlers run on
 * each frame, so they poll and return instead of waiting.
 */
using Grisk;
using Grisk.Cinvo;
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>
/// Runs one song, a step each frame: its address, preparation, playback and fade-out, and then its score or its error.
/// This file is the set-up and the frame step; each phase has a file of its own.
/// </summary>
public sealed partial class KaraokeManager : Component
{
    InnerState innerState = InnerState.Stop;
    SongInformation song = new();
    KaraokeMode mode;
    RecordingMode recordingMode;
    RecordingTarget recordingTarget;
    OnlineKaraokeMode onlineKaraokeMode;
    byte[]? referenceDataPtr;
    uint referenceDataSize;
    bool isEnabledElapsedTimerFromStart;
    float elapsedTimeFromStart;

    public State state { get; private set; }

    /// <summary>Why the session stopped. It stands until the next preparation.</summary>
    public ErrorType errorType { get; private set; }

    public SongDetail.MusicType selectedMusicType { get; private set; }

    /// <summary>The song is a favourite, as the song page said or as the panel has made it.</summary>
    public bool IsFavorite => song.IsFavorite;

    /// <summary>
    /// InnerState alone does not tell, because the result screen is also shown in Stop.
    /// </summary>
    public bool IsStopped => innerState == InnerState.Stop && state is (State.Stop or State.Error);

    public bool HasError => state == State.Error;

    /// <summary>The surface of a song with its background movie.</summary>
    public GriskCinvoMovieControllerForUI movieSurface { get; } = new();

    /// <summary>The surface of a song with its lyrics alone.</summary>
    public TelopTextureController telopSurface { get; } = new();

    /// <summary>One of the two surfaces, chosen before <see cref="Setup"/>.</summary>
    public GriskKaraokeMovieMaterialBase videoController { get => field ?? movieSurface; set; }

    IGriskKaraokeMoviePlayer player => videoController.player;

    /// <summary>The prepared song's length; 0 until it is known.</summary>
    public float SongLengthMs => Math.Max(0, player.GetTotalDurationMs());

    /// <summary>Null on the telop surface.</summary>
    Player? moviePlayer => player as Player;

    bool isScoringEnabled => mode is KaraokeMode.Vantle or KaraokeMode.Scoring;

    bool IsOnline => IsOnlineKaraokeMode(onlineKaraokeMode);

    bool IsListener => onlineKaraokeMode == OnlineKaraokeMode.Listener;

    bool IsReplay => recordingMode == RecordingMode.Replay;

    /// <summary>Null unless this song is sung in the contest.</summary>
    Vantle.Manager? Contest => mode == KaraokeMode.Vantle ? vantleManager : null;

    public static bool IsOnlineKaraokeMode(OnlineKaraokeMode role) =>
        role is OnlineKaraokeMode.Singer or OnlineKaraokeMode.Listener;

    /// <summary>
    /// The result screen is excluded by name since IsStopped is false while it is up. An open
    /// dialog or an error still being handled counts as during karaoke.
    /// </summary>
    public bool IsDuringKaraoke() => !IsStopped && state != State.ScoreResult;

    /// <summary>Seconds since <see cref="StartPlayback"/>.</summary>
    public float GetElapsedTIme() => elapsedTimeFromStart;

    /// <summary>
    /// The callbacks are assigned and not added, so a second call replaces them instead of making
    /// each button act twice. Shutdown is the counterpart that takes the recording manager away
    /// from the panel again.
    /// </summary>
    public void Setup()
    {
        (uiController.callOnStop, uiController.callOnPause, uiController.callOnRestart) = (StopPlayback, Pause, Restart);
        (uiController.callOnKeyFlat, uiController.callOnKeySharp) = (KeyFlat, KeySharp);
        (uiController.callOnSeekBegin, uiController.callOnSeekEnd) = (BeginSeek, EndSeek);
        uiController.callOnSaveFavorite = SaveFavorite;
        uiController.Reset();
        uiController.SetRecordingManager(recordingManager);

        state = State.Stop;
        (isEnabledElapsedTimerFromStart, elapsedTimeFromStart) = (false, 0);
        (isForcedLowQuality, isReplayRecordingOnScoreResult, notice) = (false, false, "");
        HideKaraokeView();
    }

    public void Shutdown()
    {
        HideKaraokeView();
        uiController.SetRecordingManager(null);

        // A song's sound takes tens of megabytes. Nobody notices the pause between songs, but a room would hear it.
#pragma warning disable RS0030 // The one forced collection: the song is over, so there is no sound for it to stall.
        if (!IsOnline)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
#pragma warning restore RS0030
    }

    public void SetSeekable(bool isSeekable) => uiController.SetSeekable(isSeekable);

    public void SetSongInformatoin(SongInformation info)
    {
        song = info;
        uiController.ShowFavorite(info.IsFavorite);
        heading.ShowSong(info.SongName, info.ArtistName);
    }

    public void SetMusicType(SongDetail.MusicType type) => selectedMusicType = type;

    public void SetOriginalKey(int originalKey) => keyController.SetOriginalKey(originalKey);

    /// <summary>
    /// The array is kept by reference, so the caller must not change it while the session may score
    /// with it. Null makes the next PreparePlayback fall back to Normal.
    /// </summary>
    public void SetReferenceData(byte[]? bytes, uint size) => (referenceDataPtr, referenceDataSize) = (bytes, size);

    public void SetKaraokeMode(KaraokeMode newMode, RecordingMode newRecordingMode, RecordingTarget target)
    {
        mode = newMode;
        // The target goes before the mode because both may set the scorer's status: a target of
        // None sets NORMAL, and a recording mode other than None then has the last word.
        SetRecordingTarget(target);
        SetRecordingMode(newRecordingMode);
        uiController.SetKaraokeMode(mode, recordingMode);
        scoreController.SetIsVantleMode(mode == KaraokeMode.Vantle);
        levelMeterImage.SetActive(mode != KaraokeMode.Vantle);
        OnRotation(Screen.IsPortrait);
    }

    public void SetRecordingTarget(RecordingTarget target)
    {
        recordingTarget = target;
        // The cast goes by number, so the two enums have to number their targets alike.
        recordingManager.SetTarget((RecordingManager.Target)target);
        if (target == RecordingTarget.None)
            scoreController.SetPbxStatus(PbxStatus.NORMAL);
    }

    public void SetRecordingMode(RecordingMode newMode)
    {
        recordingMode = newMode;
        // Set before the early return, so that leaving a replay for None lifts the lock on the
        // microphone and echo settings again.
        uiController.karaokeSettings.micGrayOut.ForceEnabled = uiController.karaokeSettings.echoGrayOut.ForceEnabled = IsReplay;
        // None leaves the recording manager in its last mode; the status goes back to NORMAL
        // through SetRecordingTarget instead.
        if (newMode == RecordingMode.None)
            return;
        recordingManager.SetMode(IsReplay ? RecordingManager.Mode.Replay : RecordingManager.Mode.Record);
        scoreController.SetPbxStatus(IsReplay ? PbxStatus.NORMAL : PbxStatus.RECORING);
    }

    public void SetOnlineKaraokeMode(OnlineKaraokeMode role)
    {
        onlineKaraokeMode = role;
        // The scorer holds its own copy of the role, and setting both here keeps them the same.
        scoreController.onlineKaraokeMode = role;
    }

    protected override void OnCreate() => Owner.Add(serverCommunicator);

    protected override void OnFrame()
    {
        // A retry waits here until the result screen is gone. UpdateScoreResult leaves innerState
        // at Stop or ShowDialog, both of which PreparePlayback accepts, and the new preparation
        // takes its first step in this same frame.
        if (state == State.PrepareRecReplayRetry && UpdateScoreResult())
        {
            Log.Info("PreparePlayback by isRetryRecordingOnScoreResult");
            PreparePlayback(restart: true);
        }

        UpdateState();
        UpdateProgress();
        // Asked after UpdateState, which may have ended or interrupted the song in this very
        // frame; the scorer is then not stepped any more.
        if (innerState == InnerState.Playing && isScoringEnabled)
            UpdateScoringDisplay();
        // Counts the fade-in as well and goes on through a pause, since only the flag is asked.
        if (isEnabledElapsedTimerFromStart)
            elapsedTimeFromStart += FrameClock.DeltaTime;
        Grisk.Fonix.Plugin.Update();
    }

    void UpdateState()
    {
        // Read once before the handlers, so that the handler and the value remembered for the next
        // frame agree even when the handler stops the player. A session at rest reports Stop
        // without asking the player.
        var status = innerState == InnerState.Stop ? Player.Status.Stop : player.status;
        WatchBuffering();
        // Contest and recorder are stepped before the switch, so the handlers decide on their
        // state of this frame.
        vantleManager.UpdateState();
        recordingManager.UpdateState();

        switch (innerState)
        {
            case InnerState.StartGetUrl: updateOnStartGetUrl(); break;
            case InnerState.GettingUrl: updateOnGettingUrl(); break;
            case InnerState.Prepare: updateOnPrepare(); break;
            case InnerState.Preparing: updateOnPreparing(status); break;
            case InnerState.StopPrepare: updateOnStopPrepare(); break;
            // In a room no case matches Ready, and the session stands still until StartPlayback is
            // called from outside.
            case InnerState.Ready when !IsOnline: StartPlayback(); break;
            case InnerState.Starting: updateOnStarting(); break;
            case InnerState.Playing: updateOnPlaying(status); break;
            // The guard itself does the contest's drawing and holds back the fade-out for as long
            // as it answers true. After that, or without a contest, Playend falls to the next
            // case; the order of these two cases therefore matters.
            case InnerState.Playend when Contest?.DrawAfterSong() == true: break;
            case InnerState.Playend or InnerState.Stopping: updateOnStopping(); break;
            case InnerState.CheckingScore: updateOnCheckingScore(); break;
            case InnerState.CommunicationWithServer: updateOnCommunicationWithServer(); break;
            // Stop with another state has nothing to do. ShowDialog has no case at all, so the
            // session rests until something outside this switch moves it on.
            case InnerState.Stop when state == State.ScoreResult: UpdateScoreResult(); break;
            case InnerState.Error: updateOnError(); break;
        }

        // Stored last, so that during the switch the field still holds the status of the frame
        // before.
        previoudPlayerStatus = status;
    }

    /// <summary>Leaves nothing for the frame step to do.</summary>
    void Rest(State reached) => (innerState, state) = (InnerState.Stop, reached);
}
