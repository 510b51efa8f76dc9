/*
 * Reads and writes effect parameters by bus and effect name. The pitch ratio goes straight to the
 * mixer, while the others are only stored on the stage. The named setters pass through
 * SetPitchShifter, which wants a running runtime, and then SetEffectParameter, which checks the
 * names.
 */
using Grisk.Common;

namespace Grisk.Fonix;

/// <summary>The effects on the mixer's buses, by name. There is one: the key shifter on the music bus.</summary>
public static class Bux
{
    public const string PitchShifterEffectName = "FENNROW/PitchShifter";
    public const string MusicBusName = "BUS4";

    public enum PitchShiftParameterIndex : uint { PitchRatio, FormantRatio, Mode, DataPitchFrequency }

    public enum PitchShifterMode { Music, Vocal, Se, Speech }

    // The shifter is made for music and has only a ratio; the other parameters are kept for whoever reads them back.
    static Dictionary<PitchShiftParameterIndex, float> Kept => Stage.Local<Dictionary<PitchShiftParameterIndex, float>>();

    public static void SetPitchShifterPitchRatio(string busName, float ratio) =>
        SetPitchShifter(busName, PitchShiftParameterIndex.PitchRatio, ratio);

    /// <summary>
    /// The mode is kept as the enum's number, so Vocal reads back as 1.
    /// </summary>
    public static void SetPitchShifterMode(string busName, PitchShifterMode mode) =>
        SetPitchShifter(busName, PitchShiftParameterIndex.Mode, (float)mode);

    public static void SetEffectParameter(string busName, string effectName, PitchShiftParameterIndex index, float value)
    {
        if (!HasEffect(busName, effectName))
            return;
        if (index == PitchShiftParameterIndex.PitchRatio)
            AudioRuntime.Mixer.PitchRatio = value;
        else
            Kept[index] = value;
    }

    /// <summary>
    /// Zero is ambiguous: it comes back for an unknown bus or effect, and also for a kept parameter
    /// that was never set.
    /// </summary>
    public static float GetEffectParameter(string busName, string effectName, PitchShiftParameterIndex index) =>
        !HasEffect(busName, effectName) ? 0
        : index == PitchShiftParameterIndex.PitchRatio ? AudioRuntime.Mixer.PitchRatio
        : Kept.GetValueOrDefault(index);

    /// <summary>
    /// Before initialization the value is logged as an error and dropped, not applied later.
    /// </summary>
    static void SetPitchShifter(string busName, PitchShiftParameterIndex index, float value)
    {
        if (Plugin.isInitialized)
            SetEffectParameter(busName, PitchShifterEffectName, index, value);
        else
            Log.Error("GriskFonix is not initialized.");
    }

    /// <summary>
    /// Names must match exactly, case included. A mismatch queues a warning on reads as well as
    /// writes.
    /// </summary>
    static bool HasEffect(string busName, string effectName)
    {
        if (busName == MusicBusName && effectName == PitchShifterEffectName)
            return true;
        MediaErrorQueue.Current.Report($"W: Bus \"{busName}\" has no effect \"{effectName}\".");
        return false;
    }
}
