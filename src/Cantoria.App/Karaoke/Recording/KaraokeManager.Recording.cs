using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

// The recorder's part in a song, and the replay or retry of a take.
public sealed partial class KaraokeManager
{
    const string message_load_recording_failed = "録音・撮影データのロードに失敗しました\n再生を中止します";

    string audioRecFileName = "", videoRecFileName = "";
    uint playbackTimeForRec;

    /// <summary>The take that was just sung is being replayed, rather than a saved one.</summary>
    bool isReplayRecordingOnScoreResult;

    /// <summary>The entry to fill or to replay; null when nothing is recorded.</summary>
    public SystemRecData.RecItem? recItem { get; set; }

    bool HasRecorderFailed => recordingMode != RecordingMode.None && recordingManager.HasFailed;

    uint ReplayLengthMs => isReplayRecordingOnScoreResult ? playbackTimeForRec : recItem?.PlayTimeMs ?? 0;

    /// <summary>Where in a take the song begins. Every take is written from the song's start, so none has a lead.</summary>
    public static int GetReplayRecordingItemOffsetMsec(SystemRecData.RecItem? item) => 0;

    /// <summary>Prepares the replay of <see cref="recItem"/>, in place of <see cref="PreparePlayback"/>.</summary>
    public void PlayRecordedData()
    {
        var item = recItem ?? throw new InvalidOperationException("There is no recording to replay.");
        var video = recordingTarget == RecordingTarget.Video ? item.VideoFilePath : "";
        UseRecordingFiles(item.AudioFilePath, video, SystemRecData.CombinePersistentFilePath);
        if (mode == KaraokeMode.Scoring)
        {
            scoreController.SetPbxStatus(PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_FILE);
            if (!scoreController.LoadPbxData(SystemRecData.CombinePersistentFilePath(item.PbxFilePath)))
            {
                DialogCommon.ShowError(message_load_recording_failed);
                return;
            }
        }
        PreparePlayback(restart: false);
    }

    public void ReplayRecordingData() => TryReplayRecordingData();

    public bool TryReplayRecordingData()
    {
        TakeAgain(RecordingMode.Replay);
        if (isScoringEnabled)
            scoreController.SetPbxStatus(PbxStatus.PLAYBACK_RECORDED_STREAM_FROM_MEMORY);
        return true;
    }

    public bool TryRetryRecording()
    {
        TakeAgain(RecordingMode.Record);
        return true;
    }

    public void RetryRecording() => DialogCommonKaraoke.Ask(message_confirm_retry_recording, () => TryRetryRecording());

    /// <summary>The frame step prepares the song again as soon as the result screen is gone.</summary>
    void TakeAgain(RecordingMode next)
    {
        SetRecordingMode(next);
        isReplayRecordingOnScoreResult = IsReplay;
        recConfirmDialog.SetActive(false);
        Rest(State.PrepareRecReplayRetry);
        navigation?.Finish(true);
    }

    /// <summary>However its replay ends, a take that is not saved yet must not be lost.</summary>
    void ReturnToTake()
    {
        if (isScoringEnabled)
            ShowScoreResult();
        else
            ShowRecConfirmDialog();
    }

    void ShowRecConfirmDialog()
    {
        HidePreparing();
        recConfirmDialog.SetActive(true);
        innerState = InnerState.ShowDialog;
    }

    void NameRecordingFiles()
    {
        if (recordingTarget == RecordingTarget.None)
            Log.Info($"The recordingTarget is Unknown value {recordingTarget}");
        var video = recordingTarget == RecordingTarget.Video ? SystemRecData.CreateVideoFileName() : "";
        UseRecordingFiles(SystemRecData.CreateAudioFileName(), video, SystemRecData.CombineTemporaryFilePath);
    }

    void UseRecordingFiles(string audioName, string videoName, Func<string, string> pathOf)
    {
        (audioRecFileName, videoRecFileName) = (audioName, videoName);
        (recordingManager.audioFilePath, recordingManager.videoFilePath) = (pathOf(audioName), pathOf(videoName));
    }

    bool IsRecorderPrepared()
    {
        if (HasRecorderFailed)
        {
            StopPrepare(ErrorType.RecordingFailed);
            return false;
        }
        if (recordingManager.state != RecordingManager.State.Prepared)
            return recordingManager.state != RecordingManager.State.Preparing;

        ShowRecorder(!IsReplay);
        if (IsReplay)
        {
            recordingManager.Pause(true);
            recordingManager.Start();
        }
        return true;
    }

    void ShowRecorder(bool show)
    {
        recordingManager.Hide(!show);
        recordingManager.SetOpacity(show ? 100 : 0);
    }

    void StartRecorder()
    {
        if (IsReplay)
        {
            ShowRecorder(true);
            recordingManager.Pause(isPaused);
        }
        else if (recordingMode == RecordingMode.Record)
        {
            recordingManager.Start();
        }
    }

    void PauseReplay()
    {
        recordingManager.Pause(true);
        if (isScoringEnabled)
            scoreController.Pause(true);
    }

    void ResumeReplayAt(float timeMs)
    {
        recordingManager.SetSeekTimeMs(timeMs);
        recordingManager.Pause(isPaused);
        if (mode != KaraokeMode.Scoring)
            return;
        scoreController.Seek(timeMs / 1000.0);
        scoreController.StartScoring();
        scoreController.Pause(isPaused);
    }

    /// <summary>Takes the recorder a step towards its stop, and answers whether it is there.</summary>
    bool BringRecorderToRest(bool mayStopNow)
    {
        if (recordingManager.state == RecordingManager.State.Prepared)
            recordingManager.Start();
        else if (mayStopNow && recordingManager.state is (RecordingManager.State.Start or RecordingManager.State.Running))
            recordingManager.RequestStop();
        return recordingManager.state == RecordingManager.State.Stopped;
    }

    bool IsRecordedVideoMissing()
    {
        if (recordingTarget != RecordingTarget.Video)
            return false;
        var path = SystemRecData.CombineTemporaryFilePath(videoRecFileName);
        var hasData = File.Exists(path);
        Log.Info(videoRecFileName.Length == 0 ? "recoded filename null or empty" : $"recoded file {path} hasData={hasData}");
        return !hasData;
    }
}
