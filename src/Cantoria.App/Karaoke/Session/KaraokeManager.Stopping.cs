using Grisk.Fonix;

namespace TolvSmph;

// Requests to stop, the fade-out, and the choice of what follows the song.
public sealed partial class KaraokeManager
{
    /// <summary>An error this close to the end of the song costs the singer nothing.</summary>
    const double ForgivenTailSec = 2;

    bool shouldRestart;

    /// <summary>Of the song in hand: null until its playback has ended.</summary>
    PlaybackStatistics? playbackStats;

    /// <summary>Null before the first playback has ended.</summary>
    public PlaybackStatistics? LatestPlaybackStats { get; private set; }

    bool IgnoresStop => innerState switch
    {
        InnerState.StopPrepare or InnerState.Stopping or InnerState.Stop or InnerState.ShowDialog => true,

        // The song is over already; stopping it again would register its score again.
        InnerState.CheckingScore or InnerState.CommunicationWithServer => true,
        InnerState.Playend or InnerState.Error => IsOnline,
        _ => false,
    };

    public void StopPlayback() => StopWithRestartFlag(restart: false);

    public void Restart() => StopWithRestartFlag(restart: true);

    public void StopWithRestartFlag(bool restart)
    {
        if (IgnoresStop)
            return;

        shouldRestart = restart;
        execGetUrl?.CloseExecutor();
        innerState = innerState is InnerState.Prepare or InnerState.Preparing ? InnerState.StopPrepare : InnerState.Stopping;

        // The fade-out takes up from however dark the view is now.
        fadeTime = fadeImage.Alpha * fadeOutDuration;
        HideControls();
        if (isScoringEnabled)
            scoreController.SetRelevantObjectsActive(false);
    }

    void HideControls()
    {
        keyController.Hide();
        uiController.Hide();
        seekingSplash.Disable();
    }

    void updateOnStopping()
    {
        var hasFaded = UpdateFade(fadeIn: false);
        if (!BringRecorderToRest(mayStopNow: hasFaded || !IsReplay) || !hasFaded)
            return;

        var (timeMs, mbps) = (player.GetTimeMs(), player.GetMbpsAvg());
        if (isScoringEnabled && hasSongBegun && IsPastScoredPart(timeMs, totalDurationMs, scoreController.ScoringFinishTimeSec))
            errorType = ErrorType.NoError;
        ReleaseDevices();
        HideControls();
        LatestPlaybackStats = playbackStats = new(
            moviePlayer?.Statistics, moviePlayer?.SegmentReadHistory ?? [], song.RequestNo, timeMs, mbps,
            moviePlayer?.netStmStatus ?? 0, moviePlayer?.vodStmStatus ?? 0);

        if (recordingMode == RecordingMode.Record && hasSongBegun)
        {
            playbackTimeForRec = (uint)timeMs;
            if (recordingManager.HasFailed)
                errorType = ErrorType.RecordingFailed;
            if (IsRecordedVideoMissing() && errorType == ErrorType.NoError)
                errorType = ErrorType.RecordDataMissing;
        }
        innerState = InnerState.Stop;
        GoOnAfterSong();
    }

    /// <param name="durationMs">0 for a song whose length never became known.</param>
    internal static bool IsPastScoredPart(float timeMs, float durationMs, double scoringFinishSec) =>
        durationMs > 0 && timeMs / 1000.0 > Math.Min(durationMs / 1000.0 - ForgivenTailSec, scoringFinishSec);

    void ReleaseDevices()
    {
        player.Stop();
        KeepScreenAwake(false);
        if (isScoringEnabled)
            scoreController.StopScoring();
        Mic.Stop();
        Contest?.Stop();
    }

    void GoOnAfterSong()
    {
        if (shouldRestart)
        {
            PreparePlayback(restart: true);
        }
        else if (errorType != ErrorType.NoError)
        {
            requestSendUserReport();
            Fail(errorType);
        }
        else if (isReplayRecordingOnScoreResult)
        {
            ReturnToTake();
        }
        else if (hasSongBegun && isScoringEnabled)
        {
            innerState = InnerState.CheckingScore;
        }
        else if (hasSongBegun && recordingMode == RecordingMode.Record)
        {
            ShowRecConfirmDialog();
        }
        else
        {
            state = State.Stop;
        }
    }
}
