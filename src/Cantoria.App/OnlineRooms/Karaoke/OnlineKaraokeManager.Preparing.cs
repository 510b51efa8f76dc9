/*
 * OnPrepareKaraoke, raised by the protocol, drops what an earlier song left running, shows the new
 * song's view and starts the preparer. The result comes back in OnPrepareFinished, which sets up
 * the session through StartKaraokePreparing or gives the song up. Meanwhile OnCheckKaraokeReady
 * answers the protocol's checks. IsKaraokeMoviePlaying carries the outcome between them: once it
 * is false, a listener counts as ready without a session, while a singer asks the room to stop.
 */
using Grisk;
using static TolvSmph.KaraokeManager;
using static TolvSmph.OnlineKaraoke.OnlineKaraokePreparer;

namespace TolvSmph.OnlineKaraoke;

// From the room's choice of a song until the session stands ready for the common start.
public sealed partial class OnlineKaraokeManager
{
    // Until the session has been set up for this song, its error and its score are those of an earlier one.
    bool isSessionSetUp, isSessionScored;

    void OnPrepareKaraoke(string singerId, KaraokeStartProtocol.PrepareKaraokeInfo config, bool isFastWakeUpMode)
    {
        // Cancelling raises OnPrepareFinished at once, which clears IsKaraokeMoviePlaying, so it
        // has to come before the fields below take on the new song.
        karaokePreparer.CancelPrepareSing();
        (isShowKaraokeInterruptedDialog, isSessionSetUp, isSessionScored) = (false, false, false);
        (karaokeConfig, SingerId) = (KaraokeStartConfig.Of(config), singerId);
        IsSinger = singerId == OnlineRoom.OwnZorpId;
        HasComeInMidSong = isFastWakeUpMode && !IsSinger;
        if (isForceStopping)
            log.Info("PrepareKaraoke on force stopping.");
        // Left running, this routine would call EndSong as soon as the session rests, shutting it
        // down and setting Idle in the middle of the new preparation.
        forcedStop?.Stop();
        ShowView(karaokeConfig);
        State = OnlineKaraokeManagerState.Preparing;
        OnlineLobbyViewActivator.Instance.Enter();

        IsKaraokeMoviePlaying = !isFastWakeUpMode
            && karaokePreparer.StartPrepareSing(new(IsSinger, config.RequestNo, config.ScoringMode, karaokeManager));
        if (IsKaraokeMoviePlaying)
            return;
        // Nothing is being prepared here. A listener who came in mid-song only needs its session
        // quiet; a singer cannot go on and reports it.
        karaokeManager.StopPlayback();
        if (!IsSinger)
            return;
        Log.Warning("Invalid argument. Both isFastWakeUpMode and IsSinger are true.");
        ReportFailure();
    }

    /// <summary>Everybody gets the view and the song's name at once, also those who will not play it.</summary>
    void ShowView(KaraokeStartConfig song)
    {
        OnlineRoomVoiceActivity.Instance.SetSingerMode(isSinging: true, IsSinger);
        if (IsSessionAtRest)
        {
            karaokeManager.videoController = karaokeManager.telopSurface;
            karaokeManager.SetKaraokeMode(KaraokeMode.Normal, RecordingMode.None, RecordingTarget.None);
        }
        karaokeManager.levelMeterImage.SetActive(IsSinger);
        karaokeManager.heading.ShowSong(song.songInformation.SongName, song.songInformation.ArtistName);
        karaokeManager.ShowKaraokeView();
    }

    void OnPrepareFinished(ResultType result, byte[]? referenceData, uint referenceDataSize)
    {
        // A failed setup after a successful preparation falls through to the lines below as well.
        // A cancelled one stays silent, since a new song or the room's own finish caused it.
        if (result != ResultType.Succeeded)
            log.Info($"Failed to start karaoke. Reason: {result}");
        else if (StartKaraokePreparing(karaokeConfig!, referenceData, referenceDataSize))
            return;
        IsKaraokeMoviePlaying = false;
        if (IsSinger && result != ResultType.FCanceled)
            ReportFailure();
    }

    bool StartKaraokePreparing(KaraokeStartConfig song, byte[]? referenceData, uint referenceDataSize)
    {
        var session = karaokeManager;
        OnlineKaraokeScoringDataTransceiver.Instance.Reset();
        session.videoController = session.telopSurface;
        session.Setup();
        session.uiController.callOnStop = RequestStopKaraoke;
        session.IsDoSaveRecordData = false;
        session.SetSongInformatoin(song.songInformation);
        session.SetMusicType(song.musicType);
        session.SetOriginalKey(song.originalKey);
        session.SetKey(song.key);
        session.SetForceLowQuality(!IsSinger);
        TelopTexture.Instance.companyId = IsSinger ? TelopAddress.RoomSingerCompany : TelopAddress.RoomListenerCompany;
        TelopTexture.Instance.zorpId = SystemData.SystemSaveData.ZorpId;

        // The contest has no place in a room, whatever a peer asks for.
        isSessionScored = referenceDataSize > 0;
        // The data's size alone decides on scoring: with 0 bytes the session runs in Normal mode,
        // whatever mode the song asked for.
        if (!isSessionScored && song.scoringMode != KaraokeMode.Normal)
            Log.Info("[ERROR] Couldn't get RefData.");
        session.SetReferenceData(referenceData, referenceDataSize);
        session.SetKaraokeMode(
            isSessionScored ? KaraokeMode.Scoring : KaraokeMode.Normal, RecordingMode.None, RecordingTarget.None);
        session.SetOnlineKaraokeMode(IsSinger ? OnlineKaraokeMode.Singer : OnlineKaraokeMode.Listener);
        session.levelMeterImage.SetActive(IsSinger);
        session.recItem = null;

        isSessionSetUp = session.PreparePlayback(restart: false);
        if (!isSessionSetUp)
            log.Info("Failed to PreparePlayback");
        session.ShowKaraokeView();
        ResetVideoImageVisibleState(true);
        return isSessionSetUp;
    }

    bool OnCheckKaraokeReady()
    {
        // A preparer at work or a session still being stopped holds the room back, even for a
        // listener who will not play.
        if (karaokePreparer.isPreparing || isForceStopping)
            return false;
        if (!IsSinger && !IsKaraokeMoviePlaying)
            return true;
        // A session back in Stop or Error while the song is being prepared has failed. It is not
        // Ready, so this check still answers false; a listener passes the next one through the
        // test above.
        if (IsKaraokeMoviePlaying && IsSessionAtRest && State == OnlineKaraokeManagerState.Preparing)
        {
            IsKaraokeMoviePlaying = false;
            if (IsSinger)
                ReportFailure();
        }
        var isReady = karaokeManager.state == KaraokeManager.State.Ready;
        // With the allowance of 15 s, a song of 285,000 ms needs 300 s, and exactly 300 s left is
        // still enough.
        if (isReady && IsSinger && IsKaraokeMoviePlaying && !FitsInRoomTime())
        {
            log.Info($"The song of {karaokeManager.SongLengthMs} ms outlasts the room.");
            IsKaraokeMoviePlaying = false;
            karaokeManager.StopPlayback();
            ShowError(DialogMessage_KaraokeOutlastsRoom);
            SendRequestStopForProtocol();
        }
        return isReady && (IsKaraokeMoviePlaying || !IsSinger);
    }

    // The room is left a quarter of an hour after its end time, and would cut the song off.
    bool FitsInRoomTime() => Stage.Find<OnlineRoomManager>() is not { } room
        || TimeSpan.FromMilliseconds(karaokeManager.SongLengthMs) + StartAllowance <= room.TimeLeftForSongs;

    void ReportFailure()
    {
        Log.Info($"Failed to start karaoke. Error type: {karaokeManager.errorType}");
        // The telop's error counts only once this song's session was set up.
        var isUnsupported = isSessionSetUp && TelopTexture.Instance.ErrorType == TelopPlayer.QvEventParam.ERR_CTL_NOTFOUND;
        ShowError(isUnsupported ? DialogMessage_KaraokeUnSapported : DialogMessage_KaraokeErrorSinger);
        // This also notes the time of sending, so OnFrame repeats the request only after its
        // interval.
        SendRequestStopForProtocol();
    }
}
