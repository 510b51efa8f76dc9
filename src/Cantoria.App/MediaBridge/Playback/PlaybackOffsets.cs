namespace Grisk;

/// <summary>
/// The karaoke view adds 480 ms to the sync offset that it gives a player, and 400 ms to the frame time that it draws the staff
/// by. Both are taken out again here and nowhere else, so that sound, lyric wipe and cursor agree on either surface. Here too
/// the picture is put ahead by the time that a frame takes to reach the screen, so that it shows what is heard when it is seen.
/// </summary>
/// <param name="DisplayLatencyMs">How much later than the output clock says the member hears the sound.</param>
public readonly record struct PlaybackOffsets(double DisplayLatencyMs)
{
    public const int FrameSyncMs = 480, StaffLeadMs = 400;

    public static PlaybackOffsets FromFrameSyncOffset(uint offset) => new(Math.Max((double)offset - FrameSyncMs, 0));

    /// <summary>The place in the song that a frame time stands for.</summary>
    public static double ShownMsOfFrame(double frameTimeMs) => frameTimeMs + StaffLeadMs;

    /// <summary>The place in the song that picture and lyrics show: what will be heard when this frame is on the screen.</summary>
    public double ShownMs(double songMs) => Math.Max(songMs - DisplayLatencyMs + FrameClock.PresentDelay * 1000, 0);

    /// <summary>The time that puts the staff's cursor on <see cref="ShownMs"/>.</summary>
    public double FrameTimeMs(double songMs) => Math.Max(ShownMs(songMs) - StaffLeadMs, 0);
}
