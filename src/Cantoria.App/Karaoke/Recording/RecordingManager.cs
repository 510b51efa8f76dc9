/*
 * Runs recording and replay through one state machine. Mode, target, paths and offset are set
 * while stopped; then Prepare starts the capture or the player, Start lets the take run, and
 * RequestStop ends it. These calls only set a state, and UpdateState, called repeatedly, carries
 * it onward until the devices report that they are idle. The scene objects are filled in by
 * RecordingLayout beforehand.
 */
using Grisk.Fonix;
using GriskMw.GriskBrannock.IO;

namespace TolvSmph;

/// <summary>Drives the recorder or the player of a take, with its mark and picture. The session steps it.</summary>
public sealed class RecordingManager
{
    internal readonly GriskDRecHolm recorder = new();
    internal readonly GriskDPlayHolm player = new();
    internal SceneObject cameraView = null!, backgroundObj = null!;
    internal Box markObj = null!;
    internal Image markImage = null!;
    internal Label markCaption = null!;
    Mode mode;
    Target target;
    int playbackOffsetMsec;

    public enum Mode { Record, Replay }

    public enum Target { None, Audio, Video }

    public enum State { Stopped, Preparing, Prepared, Start, Running, StoppingRec, StoppingCap, StoppingPlay, ErrorOccurred }

    public State state { get; private set; }

    public string audioFilePath { get; set; } = "";

    public string videoFilePath { get; set; } = "";

    public bool isHiding { get; private set; }

    /// <summary>Whether anything went wrong since <see cref="Prepare"/>; the state says so for one frame only.</summary>
    public bool HasFailed { get; private set; }

    State Stopping => mode == Mode.Replay ? State.StoppingPlay : State.StoppingRec;

    public void SetMode(Mode newMode) => mode = newMode;

    public void SetTarget(Target newTarget)
    {
        target = newTarget;
        if (target == Target.None)
            markObj.SetActive(false);
    }

    public void SetPlaybackOffset(int ms)
    {
        if (state != State.Stopped)
            Log.Error("[RecordingManager] SetPlaybackOffset should be called on Stopped state.");
        else if (ms < 0)
            Log.Error("[RecordingManager] Negative offset value is not supported.");
        else
            playbackOffsetMsec = ms;
    }

    public void Prepare()
    {
        // Without a target, or before the last take has fully stopped, the call does nothing and
        // the state shows it.
        if (state != State.Stopped || target == Target.None)
            return;
        markImage.Sprite = target == Target.Video ? MaterialIconKind.Video : MaterialIconKind.Microphone;
        (markCaption.Text, markObj.Fill) = mode == Mode.Replay ? ("再生中", Palette.Violet) : ("REC", Palette.Red);
        markObj.SetActive(true);
        backgroundObj.SetActive(target == Target.Video);
        if (mode == Mode.Record && playbackOffsetMsec != 0)
            Log.Warning("Playback offset is set to non zero value but mode is Record. The offset is ignored.");

        (state, HasFailed) = (State.Preparing, false);
        if (mode == Mode.Record)
            recorder.StartCapture(audioOnly: target == Target.Audio, ScoringController.MicLatencyInUseMs);
        else
        {
            player.SetStartOffset(playbackOffsetMsec);
            player.StartPlaying(audioFilePath, videoFilePath);
        }
    }

    public void Start()
    {
        if (state == State.Prepared)
            state = State.Start;
        else
            Log.Info($"Cannot start. The state is {state}");
    }

    public void RequestStop()
    {
        // A stop under way is left alone; otherwise a second request would throw StoppingCap back
        // to StoppingRec.
        if (state is not (State.Stopped or State.StoppingRec or State.StoppingCap or State.StoppingPlay))
            state = Stopping;
    }

    public void UpdateState()
    {
        var isFailing = recorder.HasError || player.HasError;
        HasFailed |= isFailing;
        // Errors divert only Preparing, Start and Running. In Prepared or while stopping they
        // merely set HasFailed, so a stop can run to its end. A recorder error in Running gives
        // ErrorOccurred on this call, StoppingRec on the next, and StopWriting on the one after.
        state = state switch
        {
            State.Preparing or State.Start or State.Running when isFailing => State.ErrorOccurred,
            State.Preparing => State.Prepared,
            State.Start => BeginRunning(),
            State.ErrorOccurred => Stopping,
            State.StoppingRec => StopWriting(),
            State.StoppingCap => OnStopping(isBusy: recorder.IsCapturing),
            State.StoppingPlay => StopPlaying(),
            _ => state,
        };
        cameraView.IsVisible = target == Target.Video && state != State.Stopped && !isHiding;
    }

    public void Pause(bool pause) => player.SetPause(pause);

    public void SetSeekTimeMs(float ms) => player.SetCurrentPositionMsec((int)ms);

    /// <summary>Of the camera's picture, in per cent.</summary>
    public void SetOpacity(int opacity) => cameraView.Alpha = opacity / 100f;

    public void Hide(bool hide) => isHiding = hide;

    State BeginRunning()
    {
        // Capture has run since Prepare, but the file begins only here. In replay the player was
        // already started by Prepare, so there is nothing to do.
        if (mode == Mode.Record)
            recorder.StartOutputFile(audioFilePath, videoFilePath);
        return State.Running;
    }

    /// <summary>
    /// Stops in two phases, the file before the capture that feeds it. While the file is still
    /// being written the state stays StoppingRec and the request is repeated on each step; only
    /// then is the capture asked to stop.
    /// </summary>
    State StopWriting()
    {
        if (recorder.IsFileOutputting)
        {
            recorder.RequestStopOutputFile();
            return State.StoppingRec;
        }
        recorder.RequestStopCapture();
        return State.StoppingCap;
    }

    State StopPlaying()
    {
        // A take is heard on a speaker too. The real microphone, which comes back in its place, would howl there.
        Mic.Stop();
        player.RequestStop();
        return OnStopping(isBusy: player.IsPlaying);
    }

    /// <summary>
    /// The state read here is still the one being left, because UpdateState assigns only after its
    /// switch is evaluated. A busy device therefore keeps its own stopping state.
    /// </summary>
    State OnStopping(bool isBusy) => isBusy ? state : State.Stopped;
}
