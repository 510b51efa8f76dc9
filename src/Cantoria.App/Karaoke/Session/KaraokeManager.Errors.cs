/*
 * Turns a failure into a dialog and the user's answer into the next state. Fail records the error
 * and hides the controls; updateOnError later picks the message and the kind of dialog. A restart
 * dialog offers to sing again, after an optional change of a setting, while a stop dialog only
 * offers the way out. GetStopAction decides where that way leads: to the score check, back to the
 * take, or to rest.
 */
using Grisk;
using Grisk.Fonix;

namespace TolvSmph;

// What a solo singer is told when a song fails, and what each answer does. A room reads errorType instead.
public sealed partial class KaraokeManager
{
    /// <summary>A microphone that delivers less than this share of its samples is to blame for a gap.</summary>
    const float FewestSamplesShare = 0.25f;

    /// <summary>
    /// No dialog opens here. The error stays in errorType, where updateOnError finds it.
    /// </summary>
    void Fail(ErrorType error)
    {
        (innerState, errorType) = (InnerState.Error, error);
        HidePreparing();
        HideControls();
    }

    void updateOnError()
    {
        if (IsOnline)
        {
            // An online session gets no dialog: it comes to rest as stopped, with errorType left
            // in place.
            Rest(State.Stop);
            return;
        }

        // Set before the switch, so that the dialog is not opened again by the next update, and so
        // that Rest in the default case has the last word.
        innerState = InnerState.ShowDialog;
        switch (errorType)
        {
            case ErrorType.StartGetStreamingUrlFailed:
                showStopDialogOnFailedGetUrl(message_failed_startgettingurl);
                break;
            case ErrorType.GetStreamingUrlFailed:
                // The status appears in decimal here but in hexadecimal in the log: 16 reads as
                // (16) in the dialog and as 10 in the log.
                showStopDialogOnFailedGetUrl($"{message_failed_gettingurl}\n({getUrlApiStatusCode})");
                break;
            case ErrorType.PlaybackFailed:
                ShowStreamingErrorDialog();
                break;
            case ErrorType.InterruptedWhileScoring:
                ShowRestartConfirmDialog(message_scoring_interrupted_error, checkScore: true);
                break;
            case ErrorType.InterruptedWhileRecording:
                var activity = recordingTarget == RecordingTarget.Video ? "撮影" : "録音";
                ShowRestartConfirmDialog(message_recording_interrupted_error(activity), isScoringEnabled);
                break;
            case ErrorType.InterruptedWhileReplaying:
                ShowRestartConfirmDialog(message_replay_interrupted_error, isScoringEnabled);
                break;
            case ErrorType.MicDisconnected:
                ShowRestartConfirmDialog(message_no_microphone_error, isScoringEnabled);
                break;
            // After failed scoring a no does not lead to the score check, unlike the interruption
            // above, where it does.
            case ErrorType.ScoringFailed:
                ShowRestartConfirmDialog(message_scoring_failed_error, checkScore: false);
                break;
            case ErrorType.GapOccurred:
                ShowGapDialog();
                break;
            // The case with the condition must stand before the plain one, which would otherwise
            // take every RecordingFailed. Only a replay can still go on to the score check.
            case ErrorType.RecordingFailed when IsReplay:
                ShowStopDialog(message_recording_replay_failed_error, isScoringEnabled);
                break;
            case ErrorType.RecordingFailed:
                ShowStopDialog(message_recording_failed_error, checkScore: false);
                break;
            case ErrorType.RecordDataMissing:
                ShowStopDialog(message_record_data_missing_error, isScoringEnabled);
                break;
            default:
                Rest(State.Error);
                break;
        }
    }

    void ShowGapDialog()
    {
        var (measured, expected) = (Mic.GetMeasuredSamplingRate(), Mic.GetExpectedSamplingRate());
        Log.Info($"[KaraokeManager] GapOccurred: MeasuredRate: {measured}, Expected: {expected}");
        // With 48000 samples expected the limit is 12000: a measured 11000 blames the microphone,
        // while exactly 12000 counts as an ordinary gap. The setting changes only if the user
        // agrees to sing again.
        if (expected * FewestSamplesShare > measured)
            ShowRestartConfirmDialog(message_less_mic_input_error, checkScore: true, remedy: SaveFixedSampling);
        else
            ShowRestartConfirmDialog(message_gap_occurred_error, checkScore: true);

        static void SaveFixedSampling()
        {
            SystemData.SystemSaveData.MicDeviceType = SystemData.MicDeviceTypeFix;
            SystemData.SaveSystemSaveData();
        }
    }

    void ShowStreamingErrorDialog()
    {
        var neededMbps = IsHighQuality ? SystemData.VideoMbpsHigh : SystemData.VideoMbpsLow;
        // The first cause that fits wins, and a missing decoder comes first because a restart
        // would not help. Without playbackStats the comparison of rates is false, so only a
        // buffering pause can then point to the slow line.
        if (CurrentSong.MissingDecoderNotice is { } notice)
            ShowStopDialog(notice, isScoringEnabled);
        else if (moviePlayer is not null && (isBufferingPauseOccured || playbackStats?.mbpsAvg < neededMbps))
            ShowRestartConfirmDialog(message_exhaust_buffer_error, isScoringEnabled, remedy: SaveLowQuality);
        else if (player is TelopTexture { ErrorType: TelopPlayer.QvEventParam.ERR_CTL_NOTFOUND })
            ShowStopDialog(message_not_supported_song_error, isScoringEnabled);
        else
            ShowRestartConfirmDialog(message_playback_failed_error, isScoringEnabled);
    }

    void showStopDialogOnFailedGetUrl(string message) => ShowStopDialog(message, checkScore: false);

    void ShowStopDialog(string message, bool checkScore) => DialogCommonKaraoke.ShowNotice(message, GetStopAction(checkScore));

    /// <param name="remedy">The change of a setting that a yes makes before the song starts again.</param>
    void ShowRestartConfirmDialog(string message, bool checkScore, Action? remedy = null)
    {
        DialogCommonKaraoke.Ask(message, SingAgain, GetStopAction(checkScore));

        void SingAgain()
        {
            // The session is put back to Stop and the remedy applied before PreparePlayback, so
            // that the new preparation already works with the changed setting.
            innerState = InnerState.Stop;
            remedy?.Invoke();
            PreparePlayback(restart: true);
        }
    }

    void ShowBufferingContinueConfirmDialog(bool isHighQualityVideo)
    {
        // While this is set, a song that is ready does not start and WatchBuffering stands still,
        // so both answers must clear it.
        showingBufferingConfirmDialog = true;
        var question = isHighQualityVideo ? message_buffering_warning_high : message_buffering_warning_low;
        DialogCommonKaraoke.Ask(question, GoOn, GiveUp);

        void GoOn()
        {
            // At high quality a yes restarts the song with the low one; otherwise the preparation
            // simply goes on.
            showingBufferingConfirmDialog = false;
            if (isHighQualityVideo)
                RestartKaraokeWithLowQuality();
        }

        void GiveUp()
        {
            showingBufferingConfirmDialog = false;
            // Giving up is the user's own choice, so it is passed on as NoError.
            StopPrepare(ErrorType.NoError);
        }
    }

    /// <summary>
    /// The choice is made when the dialog opens, not when it is answered. A score check takes
    /// precedence over the return to the take.
    /// </summary>
    Action GetStopAction(bool checkScore) =>
        checkScore ? () => innerState = InnerState.CheckingScore
        : isReplayRecordingOnScoreResult ? ReturnToTake
        : () => Rest(State.Error);

    // The user id is what logs the member in, so the report names them by their public one.
    void requestSendUserReport() => SystemData.RequestSendUserReport(
        userReportSender, LatestPlaybackStats, $"Playback error({SystemData.SystemSaveData.PublicId})",
        UserReportSender.Type.PlaybackError);
}
