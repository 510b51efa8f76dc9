/*
 * Runs a GriskDRec for a scene: capture starts first, then file output within it, and they stop in
 * the reverse order. Stops are only requests, carried out by the recorder's Update from OnFrame,
 * which also raises the camera pictures that the inherited Show displays.
 */
namespace GriskMw.GriskBrannock.IO;

public sealed partial class GriskDRecHolm : CameraPreview
{
    public enum State { Idle, Capturing, Recording }

    readonly GriskDRec recorder = new();

    /// <summary>
    /// File output runs only within a capture, so it is tested first; the other way round,
    /// Recording would never be reported.
    /// </summary>
    public State state => IsFileOutputting ? State.Recording : IsCapturing ? State.Capturing : State.Idle;

    public bool IsCapturing => recorder.IsCapturing;

    public bool IsFileOutputting => recorder.IsFileOutputting;

    public bool HasError => recorder.HasError;

    internal Task? FilmBeingFinished => recorder.FilmBeingFinished;

    public void StartCapture(bool audioOnly = false, int latencyMs = 0)
    {
        Log.Info(nameof(StartCapture));
        recorder.LatencyMs = latencyMs;
        recorder.StartCapture(audioOnly);
    }

    public void RequestStopCapture()
    {
        Log.Info(nameof(RequestStopCapture));
        // While files are being written the recorder still throws, as their output must end first.
        if (IsCapturing)
            recorder.RequestStopCapture();
    }

    public void StartOutputFile(string filePath, string videoPath = "")
    {
        Log.Info(nameof(StartOutputFile));
        // The recorder does not check this itself: a second start would replace the voice file and
        // film still in use.
        if (IsFileOutputting)
            throw new InvalidOperationException("The file output is already working.");
        if (string.IsNullOrEmpty(filePath))
            throw new ArgumentException("The file path is null or empty.", nameof(filePath));
        recorder.StartOutputFile(filePath, videoPath);
    }

    public void RequestStopOutputFile()
    {
        Log.Info(nameof(RequestStopOutputFile));
        if (IsFileOutputting)
            recorder.RequestStopOutputFile();
        else
            Log.Info("Could not stop recording because the file output is not working.");
    }

    protected override void OnCreate() => recorder.PictureCame += Show;

    protected override void OnFrame()
    {
        if (!recorder.Update())
            ClearPreview();
    }

    protected override void OnDestroy()
    {
        recorder.Dispose();
        base.OnDestroy();
    }
}
