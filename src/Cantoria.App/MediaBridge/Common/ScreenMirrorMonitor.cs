namespace Grisk;

public static class ScreenMirrorMonitor
{
    /// <summary>A second monitor does not move the sound elsewhere, so no desktop counts as mirroring.</summary>
    public static bool IsMirroring() => false;
}
