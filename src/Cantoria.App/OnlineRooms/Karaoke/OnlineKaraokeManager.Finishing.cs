using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph.OnlineKaraoke;

// Stopping the local song, and handing its score on.
public sealed partial class OnlineKaraokeManager
{
    Routine? forcedStop;

    bool isForceStopping => forcedStop is { IsRunning: true };

    void OnRequestFinishKaraoke()
    {
        karaokePreparer.CancelPrepareSing();
        if (!IsSessionAtRest)
            karaokeManager.StopPlayback();
        State = OnlineKaraokeManagerState.Finishing;
    }

    bool OnCheckKaraokeFinished()
    {
        if (State != OnlineKaraokeManagerState.Finishing)
            OnRequestFinishKaraoke();
        return IsSessionAtRest;
    }

    void OnFinishKaraoke()
    {
        // The room's record lost the own song before it began, as when a new parent never had it: nothing else says so.
        if (IsSinger && State == OnlineKaraokeManagerState.Preparing && IsKaraokeMoviePlaying && Protocol.IsStarted)
        {
            log.Warning("The own song was withdrawn before it started.");
            IsKaraokeMoviePlaying = false;
            ShowError(DialogMessage_KaraokeErrorSinger);
        }
        karaokePreparer.CancelPrepareSing();
        forcedStop?.Stop();
        if (IsSessionAtRest)
        {
            EndSong();
            return;
        }
        log.Warning("OnFinishKaraoke called but KaraokeManager state is not Stop");
        OnRequestFinishKaraoke();
        forcedStop = StartRoutine(EndSongOnceStopped());
    }

    IEnumerable<Wait> EndSongOnceStopped()
    {
        yield return Wait.Until(() => IsSessionAtRest);
        EndSong();
    }

    void EndSong()
    {
        if (isShowKaraokeInterruptedDialog)
            ShowError(DialogMessage_KaraokeInterrupted);
        TellIfSingerWasLost();
        karaokeManager.Shutdown();
        State = OnlineKaraokeManagerState.Idle;
        if (karaokeConfig is { scoringMode: KaraokeManager.KaraokeMode.Scoring })
            OnScoreResultCaptured?.Invoke(CaptureScore());
    }

    ScoreResultData CaptureScore()
    {
        if (!IsSinger || !isSessionSetUp || !isSessionScored)
            return default;
        // A song that the room cut short as it ended says nothing of the singing; the room tells why it ended.
        if (karaokeManager.errorType == KaraokeManager.ErrorType.ScoringFailed && Stage.Find<OnlineRoomManager>() is not { IsLeaving: true })
            ShowError(DialogMessage_KaraokeScoringFailed);

        ScoreResultData result = default;
        var isWhole = karaokeManager.errorType == KaraokeManager.ErrorType.NoError && !isShowKaraokeInterruptedDialog;
        if (!isWhole || !karaokeManager.GetScoreResult(ref result))
            return default;
        karaokeManager.SetupScoreResultBeforeShow(ref result);
        return result;
    }
}
