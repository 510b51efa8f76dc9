namespace TolvSmph;

/// <summary>Where the recording or the replay of a take stands, and the mark that says so. The session steps it.</summary>
public sealed class RecordingManager
{
    internal SceneObject backgroundObj = null!, markObj = null!;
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

    State Stopping => mode == Mode.Replay ? State.StoppingPlay : State.StoppingRec;

    public void SetMode(Mode newMode) => mode = newMode;

    public void SetTarget(Target newTarget)
    {
        target = newTarget;
        if (target != Target.None)
            return;
        markObj.SetActive(false);
        backgroundObj.SetActive(false);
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
        if (state != State.Stopped || target == Target.None)
            return;
        markImage.Sprite = target == Target.Video ? MaterialIconKind.Video : MaterialIconKind.Microphone;
        markCaption.Text = mode == Mode.Replay ? "再生中" : "REC";
        markObj.SetActive(true);
        OnRotation(Screen.IsPortrait);
        if (mode == Mode.Record && playbackOffsetMsec != 0)
            Log.Warning("Playback offset is set to non zero value but mode is Record. The offset is ignored.");
        state = State.Preparing;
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
        if (state is not (State.Stopped or State.StoppingRec or State.StoppingCap or State.StoppingPlay))
            state = Stopping;
    }

    public void UpdateState() => state = state switch
    {
        State.Preparing => State.Prepared,
        State.Start => State.Running,
        State.StoppingRec or State.StoppingCap or State.StoppingPlay => State.Stopped,
        State.ErrorOccurred => Stopping,
        _ => state,
    };

    public void Pause(bool pause) => Grisk.Fonix.Mic.PauseRecorder(pause);

    public void SetSeekTimeMs(float ms) => Grisk.Fonix.Mic.RequestSeekRecorder(ms / 1000);

    /// <summary>Of the camera's picture, in per cent.</summary>
    public void SetOpacity(int opacity) => backgroundObj.Alpha = opacity / 100f;

    public void Hide(bool hide) => isHiding = hide;

    public void OnRotation(bool isPortrait) => backgroundObj.SetActive(target == Target.Video && isPortrait);
}
