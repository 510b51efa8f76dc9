/*
 * Runs the seek bar and its two clocks. The session feeds in progress, buffering and duration, and
 * UpdateSeekBar shows them in each frame, except that the knob is left alone while it is held or a
 * seek is on its way.
 */
namespace TolvSmph;

// The seek bar, which also shows how far the song has played and how far it is buffered.
public sealed partial class KaraokeController
{
    public const float KnobRadius = 14;

    internal KaraokeControllerCallbackReturnBool? callOnSeekBegin;
    internal KaraokeContorollerCallbackReturnBoolWithFloat? callOnSeekEnd;
    internal SceneObject seekSliderRoot = null!;
    internal Slider seekSlider = null!, bufferingSlider = null!;
    internal Label elapsedLabel = null!, durationLabel = null!;
    float progress, buffering, durationMs;
    bool isSeeking, isSeekingFlagFromManager, isSeekAllowedByManager = true;
    (int Elapsed, int Duration) shownSeconds = (-1, -1);

    /// <summary>
    /// Only stored here; the slider changes at the next SetKaraokeMode.
    /// </summary>
    public void SetSeekable(bool isSeekable) => isSeekAllowedByManager = isSeekable;

    public void SetDuration(float ms) => durationMs = ms;

    public void SetProgress(float share) => progress = share;

    public void SetBuffering(float share) => buffering = share;

    public void SetIsSeekingFlagFromManager(bool isOnItsWay) => isSeekingFlagFromManager = isOnItsWay;

    public bool GetIsSeeking() => isSeeking;

    /// <summary>
    /// Without a callback, or when it refuses, no seek begins.
    /// </summary>
    public void CallOnSeekBegin() => Use(() => isSeeking = isSeekingFlagFromManager = callOnSeekBegin?.Invoke() == true);

    public void CallOnSeekEnd() => Use(() =>
    {
        // Releasing does not clear isSeekingFlagFromManager: the knob stays where it was dropped
        // until the session clears the flag, instead of jumping back to the old progress.
        if (isSeeking)
            callOnSeekEnd?.Invoke(seekSlider.Value);
        isSeeking = false;
    });

    /// <summary>
    /// Minutes are not split into hours: 3725 gives 62:05.
    /// </summary>
    static string Clock(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    void AllowSeeking(bool isAllowed)
    {
        seekSlider.Interactable = isAllowed;
        seekSlider.KnobRadius = isAllowed ? KnobRadius : 0;

        // A knob shortens the track by its radius at each end.
        bufferingSlider.Inset(seekSlider.KnobRadius, 0, seekSlider.KnobRadius, 0);
    }

    void UpdateSeekBar()
    {
        var isHeld = isSeeking || isSeekingFlagFromManager;
        if (!isHeld)
            seekSlider.Value = progress;
        // With nothing buffered to show, it hides under the played part.
        bufferingSlider.Value = isHeld || buffering <= 0 ? seekSlider.Value : buffering;

        var seconds = (Elapsed: (int)(seekSlider.Value * durationMs / 1000), Duration: (int)(durationMs / 1000));
        // While the bar is hidden shownSeconds stays old, so the clocks catch up once it is shown.
        if (seconds == shownSeconds || !uiCanvasGroupRoot.IsShown)
            return;
        shownSeconds = seconds;
        (elapsedLabel.Text, durationLabel.Text) = (Clock(seconds.Elapsed), Clock(seconds.Duration));
    }
}
