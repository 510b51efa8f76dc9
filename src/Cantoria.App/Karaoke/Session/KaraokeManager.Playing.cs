/*
 * Carries a prepared song through its fade-in to its last note, and turns whatever breaks it off
 * into an error. StartPlayback moves a Ready session to Starting; updateOnStarting waits for the
 * fade and then sets player, scoring, contest and recorder going together, and updateOnPlaying
 * watches the player each frame. A break goes through Interrupt, which notes the error and leaves
 * the fade-out to StopPlayback.
 */
using Grisk.Cinvo;
using Grisk.Fonix;

namespace TolvSmph;

// The fade-in and the song itself, with all that can interrupt it.
public sealed partial class KaraokeManager
{
    Player.Status previoudPlayerStatus;
    bool previousPlayerPaused, isBufferingPauseOccured;

    /// <summary>Until the fade-in has ended, whatever score or recording there is belongs to an earlier song.</summary>
    bool hasSongBegun;

    /// <summary>The loopback mode to go back to when the window is restored.</summary>
    Mic.LoopbackModeType? micLoopbackKeep;

    /// <summary>A solo session calls this by itself; a room calls it at its common start.</summary>
    public bool StartPlayback()
    {
        if (state != State.Ready || innerState != InnerState.Ready)
        {
            Log.Error($"[KaraokeManager] Cannnot start karaoke on current state: {state}:{innerState}");
            return false;
        }

        // The order of the terms matters: the microphone is started for all but a listener,
        // replays included, yet its failure ends the session only where a score or a new recording
        // depends on it.
        if (!IsListener && !StartMicrophone() && !IsReplay && (isScoringEnabled || recordingMode == RecordingMode.Record))
        {
            StopPrepare(ErrorType.MicDisconnected);
            return false;
        }

        uiController.SetKaraokePreparingStyle(isPreparing: false, IsOnline);
        (state, innerState) = (State.Playing, InnerState.Starting);
        HidePreparing();
        SetKey(key);
        StartFade();
        isEnabledElapsedTimerFromStart = true;
        return true;
    }

    protected override void OnPause(bool isAway)
    {
        SilenceLoopback(isAway);
        if (innerState != InnerState.Playing)
            return;

        // Recording is asked about first, so a song both scored and recorded counts as an
        // interrupted recording. A plain song or a listener gives NoError and, outside a room, is
        // merely paused.
        var interruption = recordingTarget != RecordingTarget.None
            ? IsReplay ? ErrorType.InterruptedWhileReplaying : ErrorType.InterruptedWhileRecording
            : isScoringEnabled && !IsListener ? ErrorType.InterruptedWhileScoring : ErrorType.NoError;
        if (interruption != ErrorType.NoError && !isPaused)
            Interrupt(interruption);
        else if (interruption == ErrorType.NoError && isAway && !IsOnline)
            uiController.Pause(true);
    }

    bool StartMicrophone()
    {
        Mic.SetMicVolume(SystemData.SystemSaveData.MicVolume);
        Mic.SetEchoVolume(SystemData.SystemSaveData.EchoVolume);
        // Has to precede the check below, since SilenceLoopback stores whatever mode is current as
        // the one to go back to.
        Mic.LoopbackMode = IsReplay ? Mic.LoopbackModeType.AlwaysEnabled : Mic.LoopbackModeType.EnabledUsingEarphone;

        // What was kept before a start in the background is the mode of the song before.
        if (micLoopbackKeep is not null)
            SilenceLoopback(true);
        return Mic.Start();
    }

    void SilenceLoopback(bool silence)
    {
        if (silence && state != State.Stop)
            (micLoopbackKeep, Mic.LoopbackMode) = (Mic.LoopbackMode, Mic.LoopbackModeType.AlwaysDisabled);
        else if (!silence && micLoopbackKeep is { } kept)
            (micLoopbackKeep, Mic.LoopbackMode) = (null, kept);
    }

    void updateOnStarting()
    {
        if (!UpdateFade(fadeIn: true))
            return;

        player.SetPitchShift(key);
        // The song has been held since preparation. This lets it go, unless isPaused has been set
        // in the meantime.
        player.Pause(isPaused);
        (innerState, hasSongBegun, previousPlayerPaused) = (InnerState.Playing, true, false);
        if (isScoringEnabled)
        {
            scoreController.StartScoring();
            scoreController.Pause(false);
        }
        Contest?.Start();
        StartRecorder();
        keyController.MoveDown(uiController.IsShown);
        ShowKeyIndicator();
    }

    void updateOnPlaying(Player.Status status)
    {
        if (status == Player.Status.Error)
        {
            Interrupt(ErrorType.PlaybackFailed);
        }
        else if (status == Player.Status.PlayEnd)
        {
            // A song that runs out skips StopPlayback but still reaches updateOnStopping, with
            // shouldRestart left false.
            innerState = InnerState.Playend;
            StartFade();
            seekingSplash.Disable();
        }
        else if (HasRecorderFailed)
        {
            Interrupt(ErrorType.RecordingFailed);
        }
        else
        {
            TrackSeeks(status);
            // A length of 0 sets no limit.
            if (IsReplay && ReplayLengthMs != 0 && player.GetTimeMs() > ReplayLengthMs)
                StopPlayback();
        }
    }

    void UpdateScoringDisplay()
    {
        if (player.IsBufferingPaused())
        {
            // The flag keeps this case apart from a player error, which raises the same
            // PlaybackFailed.
            isBufferingPauseOccured = true;
            Interrupt(ErrorType.PlaybackFailed);
        }
        else if (!scoreController.UpdateDrawing(Math.Max(player.GetFrameTimeMs() / 1000.0, 0)))
        {
            Interrupt(Mic.IsAvailable() ? ErrorType.GapOccurred : ErrorType.MicDisconnected);
        }
        Contest?.UpdateDrawing(scoreController.GetScroingTimeSec());
    }

    /// <summary>
    /// GoOnAfterSong reads the error after the fade-out. For a scored song updateOnStopping may
    /// clear it first: with 200 s of music and scoring that finishes at 195 s, a break after 195 s
    /// still leads to the score.
    /// </summary>
    void Interrupt(ErrorType error)
    {
        Pause(true);
        errorType = error;
        StopPlayback();
    }
}
