/*
 * Drives the song frame by frame and reacts to the telop player's events. Update first polls the
 * telop player, whose OPENED event creates the sound player, then feeds the sound, completes a
 * preparation or reserved seek, and passes the sound's time to the captions. The events come back
 * synchronously into TelopPlayer_OnEvent, so one call here can run through several state changes.
 */
using Cantoria.Media;
using Grisk.Cinvo;
using static Grisk.TelopPlayer;

namespace Grisk;

public sealed partial class TelopTexture
{
    const float adjustMargineMs = 1000;

    /// <summary>The captions are being sought anew, because they were left far behind the sound.</summary>
    public bool Adjusting { get; private set; }

    public bool EnableInternalAdjust { get; set; } = true;

    public void Update()
    {
        TelopPlayer.Update();
        if (mp3Player is not { Playback: { } sound })
            return;
        if (mp3Player.Failure is { } failure)
        {
            Fail(failure, QvEventParam.ERR_MEDIA_FILE_TYPE);
            return;
        }

        mp3Player.SetVolume(Plugin.GainOf(volume));
        mp3Player.Update();
        if (status == Player.Status.Preparing && sound.IsReady)
            Settle(Player.Status.Prepared);
        else if (seekReserved && CurrentStatus is QvStatus.OPENED or QvStatus.READY)
            Settle(Player.Status.Stop);
        // The player may be gone by now, since settling runs a deferred start and status
        // listeners, which can stop the song.
        if (status == Player.Status.Playing)
            FollowSound(hasEnded: mp3Player?.GetStatus() == GriskFonixPlayer.Status.Playend);
    }

    /// <summary>Ends a preparation or a reserved seek, and carries out a start that was asked for meanwhile.</summary>
    void Settle(Player.Status settled)
    {
        // Taken out and cleared before it runs: Start would only defer itself again while
        // seekReserved is set or the status is Preparing.
        var deferred = onStopedOnce;
        (seekReserved, onStopedOnce) = (false, null);
        status = settled;
        deferred?.Invoke();
    }

    void FollowSound(bool hasEnded)
    {
        var (heard, drawn) = ((int)GetFrameTimeMs(), CurrentTimeMs);
        // Both times must be past the first second. Sound at 5000 and captions at 3500 are sought
        // anew; 1800 against 200 is left alone, though 1600 apart.
        var hasDrifted = Math.Min(heard, drawn) > adjustMargineMs && Math.Abs(heard - drawn) > adjustMargineMs;
        if (hasDrifted && EnableInternalAdjust && !paused)
        {
            Log.Info($"[TelopTexture] Adjust Telop, Mp3 : {heard}, Telop : {drawn}");
            Adjusting = true;
            // STOPPED leads to SeekCaptions, SEEKED to Start, and STARTED clears Adjusting, all
            // before this returns.
            TelopPlayer.Stop();
        }
        // At the sound's end the full length is passed, so that SONG_DONE comes even if the
        // sound's clock stops short of it.
        CurrentTimeMs = hasEnded ? SongLengthMs : heard;
    }

    void TelopPlayer_OnEvent(QvEvent e, QvEventParam result)
    {
        if (result != QvEventParam.OK)
            ErrorType = result;
        switch (e)
        {
            case QvEvent.OPENED:
                mp3Player = new GriskFonixMp3Player();
                mp3Player.SetFile(AudioFilePath!, SongLengthMs);
                SongClock.Follow(mp3Player.Playback!.PositionAt);
                break;
            case QvEvent.CLOSED:
                Release();
                if (status != Player.Status.Error)
                    status = Player.Status.Stop;
                break;
            // While paused the captions stay in READY; Pause(false) seeks again and so starts
            // them.
            case QvEvent.SEEKED when status == Player.Status.Playing && !paused:
                TelopPlayer.Start();
                break;
            case QvEvent.STARTED:
                Adjusting = false;
                break;
            // A plain stop closes the song, while a stop for a seek keeps captions and sound open.
            case QvEvent.STOPPED when status == Player.Status.Stopping && !seekReserved:
                Close();
                break;
            case QvEvent.STOPPED when Adjusting:
                SeekCaptions();
                break;
            case QvEvent.SONG_DONE:
                status = Player.Status.PlayEnd;
                break;
            case QvEvent.ERROR_OCCURED:
                Fail(TelopPlayer.Failure!, result);
                break;
        }
    }

    void Fail(StreamException failure, QvEventParam result)
    {
        Log.Error($"[TelopTexture] The song cannot be played: {failure.Message}");
        (Failure, ErrorType) = (failure, result);
        // Set before closing, because the CLOSED event would otherwise turn the status into Stop.
        status = Player.Status.Error;
        Close();
    }
}
