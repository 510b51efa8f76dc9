/*
 * Takes a session from the request to Ready, one InnerState at a time. PreparePlayback clears what
 * the song before left and enters StartGetUrl; preparePlaybackInternal sets up scoring and the
 * names of the recording, updateOnPrepare readies player, contest and recorder, and
 * updateOnPreparing polls them until the player stands on its first picture. A failure or a stop
 * on the way leads to StopPrepare, which brings the recorder to rest and releases the devices
 * before it reports, restarts or returns to the take.
 */
using Cantoria.Media;
using Grisk;
using Grisk.Cinvo;
using Grisk.Fonix;

namespace TolvSmph;

// From the request to sing until everything stands ready on the song's first picture.
public sealed partial class KaraokeManager
{
    const uint AUDIO_PTS_OFFSET_MS = PlaybackOffsets.FrameSyncMs;

    bool playbackRestartFlag;
    ErrorType storedErrorTypeDuringPreparing;

    static float SavedKaraokeVolume => Grisk.Skorva.Plugin.GetKaraokeVolume(SystemData.SystemSaveData.KaraokeVolume);

    public bool PreparePlayback(bool restart)
    {
        // Only a session at rest, in a dialog or in error may begin. A refused request changes
        // nothing, so a song under way has to be stopped first.
        if (innerState is not (InnerState.Stop or InnerState.ShowDialog or InnerState.Error))
        {
            Log.Error($"[KaraokeManager] Cannnot prepare karaoke on current InnerState: {innerState}");
            return false;
        }

        dialog.SetDialogPosition(Vector2.Zero);
        if (innerState == InnerState.ShowDialog)
            dialog.Close();
        recConfirmDialog.SetActive(false);

        playbackRestartFlag = restart;
        (state, innerState) = (State.Preparing, InnerState.StartGetUrl);
        ResetState();
        uiController.Reset();
        ShowPreparing();
        // Without reference data there is nothing to score against, so the song is sung as Normal
        // with its recording settings kept. The change is made to mode itself and outlasts this
        // preparation.
        if (referenceDataPtr is null && isScoringEnabled)
            SetKaraokeMode(KaraokeMode.Normal, recordingMode, recordingTarget);
        uiController.SetKaraokeMode(mode, recordingMode);
        uiController.SetKaraokePreparingStyle(isPreparing: true, IsOnline);
        Mic.SetMicDeviceType((Mic.MicDeviceType)SystemData.SystemSaveData.MicDeviceType);
        return true;
    }

    /// <summary>
    /// LatestPlaybackStats is left alone, so the figures of the last song stay readable. A total
    /// duration of 0 also keeps IsPastScoredPart false until the length is known.
    /// </summary>
    void ResetState()
    {
        (isPaused, shouldRestart, isBufferingPauseOccured, hasSongBegun) = (false, false, false, false);
        (errorType, storedErrorTypeDuringPreparing, playbackStats) = (ErrorType.NoError, ErrorType.NoError, null);
        (totalDurationMs, currentPlayTimeMs, preparingTime, elapsedPreparingTime, segmentIndex) = (0, 0, 0, 0, 0);
        (useBufferingConfirmDialog, showingBufferingConfirmDialog) = (true, false);
        preparingSliderBase.ResetState();
    }

    void preparePlaybackInternal(bool restart)
    {
        // A fresh song drops the flag, while a restart leaves it as it was.
        isReplayRecordingOnScoreResult &= restart;
        scoreController.SetRelevantObjectsActive(isScoringEnabled);
        scoreController.SetIsReplaying(IsReplay);
        if (isScoringEnabled)
        {
            scoreController.SetReferenceData(referenceDataPtr, referenceDataSize);
            scoreController.PrepareForScoring(key);
        }

        // A restart keeps the names, so that the new take overwrites the old.
        if (recordingMode == RecordingMode.Record && !restart)
            NameRecordingFiles();
        innerState = InnerState.Prepare;
    }

    void updateOnPrepare()
    {
        // The cast to uint leaves room only for a latency of zero or more.
        var offset = (uint)SystemData.DisplayLatencyMs + AUDIO_PTS_OFFSET_MS;
        Log.Info($"Set frame sync offset. {offset} msec.");
        player.SetFrameSyncOffset(offset);
        SetKaraokeVolume(SavedKaraokeVolume);
        moviePlayer?.SetUrl(playbackUrl);
        // The lyrics surface gets a request number in place of an address; in a room its two other
        // ids are left untouched here.
        if (player is TelopTexture telop)
        {
            telop.requestNo = song.RequestNo;
            if (!IsOnline)
                (telop.companyId, telop.zorpId) = (TelopAddress.SoloCompany, SystemData.SystemSaveData.ZorpId);
        }
        player.Pause(true);
        player.Prepare();

        waterMark.StartGetWaterMark();
        Contest?.vibrationType = SystemData.SystemSaveData.VibrationType;
        Contest?.Prepare(song.RequestNo, scoreController.ScoringStartTimeSec, scoreController.ScoringFinishTimeSec);
        if (recordingMode != RecordingMode.None)
        {
            recordingManager.SetPlaybackOffset(IsReplay ? GetReplayRecordingItemOffsetMsec(recItem) : 0);
            recordingManager.Prepare();
        }
        innerState = InnerState.Preparing;
    }

    void updateOnPreparing(Player.Status status)
    {
        // Has to come before the wait below: a contest in error is not Prepared either, and the
        // session would wait for it without end.
        if (Contest is { state: Vantle.Manager.State.ErrorOccurred })
        {
            StopPrepare(ErrorType.PlaybackFailed);
            return;
        }
        if (Contest is { state: not Vantle.Manager.State.Prepared } || !IsRecorderPrepared() || !waterMark.Finished)
            return;

        if (status == Player.Status.Error)
        {
            StopPrepare(ErrorType.PlaybackFailed);
        }
        else if (status == Player.Status.Prepared)
        {
            // Started while paused, the player still reports Playing but holds its first picture.
            // The last branch takes that for Ready once allowStartPlayback agrees, and
            // updateOnStarting lets the song go.
            player.Pause(true);
            player.Start();
            KeepScreenAwake(true);
        }
        else if (status == Player.Status.Playing && allowStartPlayback)
        {
            (state, innerState) = (State.Ready, InnerState.Ready);
        }
    }

    /// <summary>
    /// Only notes the error; updateOnStopPrepare acts on it in a later step. A stop without an
    /// error leaves the stored value at NoError.
    /// </summary>
    void StopPrepare(ErrorType error) => (innerState, storedErrorTypeDuringPreparing) = (InnerState.StopPrepare, error);

    void updateOnStopPrepare()
    {
        // Tried again each frame until the recorder is at rest, so nothing below runs while it is
        // still busy.
        if (!BringRecorderToRest(mayStopNow: true))
            return;
        if (showingBufferingConfirmDialog)
            dialog.Close();
        ReleaseDevices();
        uiController.Hide();
        // Has to precede the branches below, because PreparePlayback refuses a session that is
        // still in StopPrepare. Among them an error outranks a wish to restart.
        Rest(State.Stop);
        if (storedErrorTypeDuringPreparing != ErrorType.NoError)
            Fail(storedErrorTypeDuringPreparing);
        else if (shouldRestart)
            PreparePlayback(restart: true);
        else if (isReplayRecordingOnScoreResult)
            ReturnToTake();
    }

    static void KeepScreenAwake(bool keep) => ScreenSleepController.Instance.SetScreenSleepType(
        ScreenSleepController.UserTag.KaraokeManager,
        keep ? ScreenSleepController.SleepType.NeverSleep : ScreenSleepController.SleepType.Default);
}
