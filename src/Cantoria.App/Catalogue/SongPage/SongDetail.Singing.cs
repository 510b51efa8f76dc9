/*
 * Runs the part of the page that leads from a prepared song to a karaoke session and back.
 * StepSinging advances the shared status once a frame: an optional latency measurement comes
 * first, then the session is configured and shown. The session object is shared with the rest of
 * the program, so startSingInternal sets it up again for each song, either from the page's choices
 * or from a kept recording. EndSession shuts it down once it has stopped or failed, and brings the
 * page up to date if it still shows the song that was sung.
 */
using Grisk.Fonix;
using static TolvSmph.KaraokeManager;

namespace TolvSmph;

// The output latency is measured before the session is set up, since a session that is ready starts by itself.
public partial class SongDetail
{
    const float LatencyLimitSeconds = 5;
    const string MeasuringText = "スピーカーの音の遅れを測定しています\n初回のみ、テスト音が数秒間鳴ります";
    const string LatencyFailedText = "音の遅れを測れなかったため、機器の値で合わせます。\nメニュー →「音のずれの調整」で測り直せます";

    /// <summary>
    /// May still hold an earlier recording after the page has moved on; startSingInternal uses it
    /// in Replay mode only.
    /// </summary>
    SystemRecData.RecItem? replayedItem;
    float latencyMeasuringTime;
    bool isEnabledRecording, hasLatencyFailed;

    // Apart from the status, since a link may put another song on the page while this one is sung.
    bool holdsSession;

    static KaraokeManager karaokeManager => Main.One<KaraokeManager>();

    /// <summary>
    /// Handles one status per call, so a status set here is acted on in the next frame at the
    /// earliest. Idle and Singing have no case and simply wait.
    /// </summary>
    void StepSinging()
    {
        switch (status)
        {
            // A scored song waits here until its reference data has arrived; an unscored one goes
            // on at once. The flag is set before the call, so that later frames in the same status
            // do not start it again.
            case Status.PreparingToSing when !doneStartSingMethod && (!IsScored || referencedata_acquired):
                doneStartSingMethod = true;
                startSing();
                break;
            case Status.Preparing:
                status = SystemData.WantsOutputLatencyMeasured ? Status.StartMeasureLatency : Status.StartKaraoke;
                break;
            case Status.StartMeasureLatency:
                (latencyMeasuringTime, status) = (0, Status.MeasuringLatency);
                Mic.StartMeasureOutputLatency();
                // If the result is there right after the start, no explanation is shown, and the
                // next frame takes the result.
                if (!Mic.IsOutputLatencyMeasured())
                    LoadingSplash.Instance?.Explain(MeasuringText);
                break;
            case Status.MeasuringLatency:
                MeasureLatency();
                break;
            case Status.StartKaraoke:
                ShowLoading(false);
                startSingInternal();
                // The failure is told once and remembered in the saved trial state, so later
                // failures start the song without the notice.
                if (hasLatencyFailed && !SystemData.OutputLatencyTrial.IsTold)
                    (karaokeManager.notice, SystemData.OutputLatencyTrial.IsTold) = (LatencyFailedText, true);
                // Cleared whether or not the notice was shown, so that a failure does not carry
                // over to a later song for which nothing is measured.
                hasLatencyFailed = false;
                karaokeManager.ShowKaraokeView();
                (status, holdsSession) = (Status.Singing, true);
                break;
        }
    }

    /// <summary>
    /// OnFrame calls this while holdsSession is set. Clearing that flag here keeps the shutdown
    /// from being repeated in the next frame.
    /// </summary>
    void EndSession()
    {
        Log.Info($"UpdateOnKaraokeSinging\tIsStopped:{karaokeManager.IsStopped}\tHasError{karaokeManager.HasError}");
        karaokeManager.Shutdown();
        // Any status other than Singing means that the page has turned to another song. If
        // StartGetDetail has set StartGetMusicDetailAI, for instance, that status is kept so the
        // fetch goes on, and the sung song's favourite state is not shown on the new one.
        var isBackOnTheSong = status == Status.Singing;
        (status, holdsSession) = (isBackOnTheSong ? Status.Idle : status, false);

        // The panel's heart may have added the song or taken it out.
        if (isBackOnTheSong)
            ShowFavorite(karaokeManager.IsFavorite);

        // A contest entry has just been registered: the page that the member comes back to counts it.
        if (isBackOnTheSong && mode == Mode.Normal && selectedScoringMode == KaraokeMode.Vantle)
            RequestUpdateVantleTotalCount();
    }

    // Nothing is stored unless the sweeps were heard: what is in force then stays, or else what the device reports. Sweeps
    // that were not heard are not played again before every song; one that timed out may end the next time.
    void MeasureLatency()
    {
        latencyMeasuringTime += FrameClock.DeltaTime;
        Mic.UpdateMeasureOutputLatency();
        // The timeout wins over a result that arrives in the same frame. At 0.02 seconds a frame
        // the limit is reached after about 250 frames.
        var isTimedOut = latencyMeasuringTime >= LatencyLimitSeconds;
        if (!isTimedOut && !Mic.IsOutputLatencyMeasured())
            return;

        var isHeard = !isTimedOut && Mic.IsSucceededMeasureOutputLatency();
        if (isTimedOut)
            Log.Info("Measure AudioOut Latency timeout.");
        else if (isHeard)
        {
            SystemData.SystemSaveData.AudioOutLatencyMs = (int)Mic.GetOutputLatency();
            SystemData.SaveSystemSaveData();
        }
        else
        {
            Log.Info("The AudioOut Latency could not be measured.");
            // Set only for a measurement that ended without success. A timeout leaves it alone,
            // which keeps another try possible.
            SystemData.OutputLatencyTrial.IsUnheard = true;
        }
        hasLatencyFailed = !isHeard;
        Mic.StopMeasureOutputLatency();
        // Success and failure both lead on to the song; a failed measurement does not keep the
        // member from singing.
        status = Status.StartKaraoke;
    }

    /// <summary>
    /// Configures the shared session from the page's fields, then takes one of two ways: a replay
    /// plays its recorded data and returns, while a new performance gets a fresh record item, if
    /// recording is on, and has its choices saved.
    /// </summary>
    void startSingInternal()
    {
        var (session, replay) = (karaokeManager, mode == Mode.Replay ? replayedItem : null);
        // A replay uses the background setting it was recorded with, even if the member has
        // changed the setting since.
        var movieFlag = replay?.BackgroundMovieFlag ?? SystemData.SystemSaveData.BackgroundMovie;
        var playsMovie = movieFlag == SystemData.BackgroundMovieOn;
        session.videoController = playsMovie ? session.movieSurface : session.telopSurface;
        session.SetSeekable(playsMovie);
        session.Setup();
        // A replay is not saved as a new recording, although SetRecItem has set a recording target
        // for it.
        session.IsDoSaveRecordData = selectedRecordingTarget != RecordingTarget.None && replay is null;
        session.SetSongInformatoin(new SongInformation
        {
            RequestNo = targetContents.m_requestNo,
            OriginalContentsId = targetContents.m_contentsId,
            LegacyArtistCode = targetArtistCodeLegacy,
            SongName = songNameLabel.Text,
            ArtistName = artistNameLabel.Text,
            IsFavorite = isFavorite,
            UseLegacyContentsInfo = isGetMusicDetailInfoAIError,
            DefaultContentsId = defaultContentsId,
            GuideVocalContentsId = guideVocalContentsId,
            OriginalVideoContentsId = originalVideoContentsId,
            GuideVocalValues = guideVocalValuesAI,
        });
        session.SetMusicType(selectedMusicType);
        session.SetOriginalKey(rawOriginalKey);
        session.SetKey(keyValue);
        session.SetReferenceData(IsScored ? referenceData : null, (uint)referenceData.Length);
        // With recording off, both mode and target are None. With it on, a new performance gets
        // Record and a replay gets Replay, each with the selected target.
        session.SetKaraokeMode(
            selectedScoringMode,
            !isEnabledRecording ? RecordingMode.None : replay is null ? RecordingMode.Record : RecordingMode.Replay,
            isEnabledRecording ? selectedRecordingTarget : RecordingTarget.None);
        session.SetOnlineKaraokeMode(OnlineKaraokeMode.OFF);

        // Returning here also skips SaveSelectType, so the choices taken from an old recording do
        // not replace the member's last ones.
        if (replay is not null)
        {
            session.recItem = replay;
            session.PlayRecordedData();
            return;
        }
        // Key, request number and background are noted at the start, because a later replay reads
        // them back from this item.
        session.recItem = isEnabledRecording
            ? new() { KaraokeKey = keyValue, KaraokeRequestNumber = targetContents.m_requestNo, BackgroundMovieFlag = movieFlag }
            : null;
        session.PreparePlayback(false);
        SaveSelectType(selectedScoringMode, selectedRecordingTarget);
    }
}
