namespace Grisk;

/// <summary>Whether the screen is shown on another display, which would take the sound with it.</summary>
public static class ScreenMirrorMonitor
{
    /// <summary>A second monitor does not move the sound elsewhere, so no desktop counts as mirroring.</summary>
    public static bool IsMirroring() => false;
}
