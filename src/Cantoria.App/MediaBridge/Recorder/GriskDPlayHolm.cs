/*
 * Runs a GriskDPlay for a scene: calls go on to the player, OnFrame drives its Update, and
 * pictures raised during that Update reach the inherited Show. A requested stop takes effect in
 * the next Update, which then answers false, so the preview is cleared.
 */
namespace GriskMw.GriskBrannock.IO;

/// <summary>A <see cref="GriskDPlay"/> for a scene.</summary>
public sealed class GriskDPlayHolm : CameraPreview
{
    public enum State { Idle, Playing }

    readonly GriskDPlay player = new();

    public State state => IsPlaying ? State.Playing : State.Idle;

    public bool IsPlaying => player.IsRunning;

    public bool IsPausing => player.IsPausing;

    public bool HasError => player.HasError;

    public int AudioVolumePercentage => player.AudioVolumePercentage;

    public int CurrentPositionMsec => player.CurrentPositionMsec;

    public int PlaybackDurationMsec => player.PlaybackDurationMsec;

    public void StartPlaying(string filePath, string videoPath = "")
    {
        // The player would throw on an empty path and set HasError on a second start; here both do
        // nothing.
        if (filePath.Length > 0 && !IsPlaying)
            player.StartPlay(filePath, videoPath);
    }

    public void RequestStop()
    {
        if (IsPlaying)
            player.RequestStop();
    }

    public void SetPause(bool pause) => player.SetPause(pause);

    /// <summary>
    /// A start puts the volume back to 100, so a level set before it is lost.
    /// </summary>
    public void SetAudioVolumePercentage(int percentage) => player.SetAudioVolumePercentage(percentage);

    public void SetCurrentPositionMsec(int ms) => player.SetCurrentPositionMsec(ms);

    public void SetStartOffset(int ms) => player.SetStartOffset(ms);

    protected override void OnCreate() => player.PictureCame += Show;

    protected override void OnFrame()
    {
        if (!player.Update())
            ClearPreview();
    }

    protected override void OnDestroy()
    {
        player.Dispose();
        base.OnDestroy();
    }
}
