/*
 * Groups plain enums that have no behaviour of their own.
 */
namespace Grisk.Fonix;

/// <summary>The choices that players, playbacks and voice pools take.</summary>
public static class Ex
{
    /// <summary>
    /// Native and Hw1 are both 1, so they compare equal and a switch cannot have a case for each.
    /// </summary>
    public enum SoundRendererType { Default = 0, Native = 1, Bux = 2, Hw1 = 1, Hw2 = 9 }

    public enum ResumeMode { AllPlayback, PausedPlayback, PreparedPlayback }

    public enum PanType { Pan3d, Pos3d, Auto }

    public enum VoiceControlMethod { PreferLast, PreferFirst }

    public enum Speaker
    {
        FrontLeft, FrontRight, FrontCenter, LowFrequency, SurroundLeft, SurroundRight, SurroundBackLeft, SurroundBackRight,
    }
}
