using Grisk.Fonix;

namespace TolvSmph;

// The latencies in force, and where each comes from. A failed measurement is never stored, so 0 means not measured.
public static partial class SystemData
{
    /// <summary>Where a latency in force comes from.</summary>
    public enum LatencySource { Measured, Device, Adjusted }

    /// <summary>
    /// How much later the member hears the sound than the song clock says. The clock already allows for the device's buffers,
    /// so what a measurement adds is only what lies beyond them, such as the sound server's own. Unmeasured, that is nothing.
    /// </summary>
    public static int DisplayLatencyActualMs => SystemSaveData.AudioOutLatencyMs > 0
        ? Math.Max(0, SystemSaveData.AudioOutLatencyMs - Mic.GetCountedOutputLatency())
        : 0;

    /// <summary>
    /// Whether a song begins by measuring the output latency: while none is stored, but not again in a run in which the
    /// microphone could not hear the sweeps, as the singer was told to retry from the menu.
    /// </summary>
    public static bool WantsOutputLatencyMeasured => SystemSaveData.AudioOutLatencyMs == 0 && !OutputLatencyTrial.IsUnheard;

    /// <summary>What this run has learnt of measuring the output latency.</summary>
    internal static OutputLatencyTrial OutputLatencyTrial => Stage.Local<OutputLatencyTrial>();

    /// <summary>The menu's reset: the next song measures again, and a failure is told again.</summary>
    public static void ForgetOutputLatency()
    {
        SystemSaveData.AudioOutLatencyMs = 0;
        (OutputLatencyTrial.IsUnheard, OutputLatencyTrial.IsTold) = (false, false);
    }

    public static LatencySource DisplayLatencySource =>
        SourceOf(SystemSaveData.DisplayLatencyAdjMs, SystemSaveData.AudioOutLatencyMs);

    public static LatencySource SkorvaLatencySource => SourceOf(SystemSaveData.SkorvaLatencyAdjMs, SystemSaveData.MicLatencyMs);

    static LatencySource SourceOf(int adjustment, int measured) =>
        adjustment != InvalidLatencyAdj ? LatencySource.Adjusted : measured > 0 ? LatencySource.Measured : LatencySource.Device;
}
