using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>
/// The singer's microphone: capture, the voice played back with echo where that cannot howl, and its measurements.
/// </summary>
public static partial class Mic
{
    /// <summary>The multiplier that leaves the device's own level as it is.</summary>
    const float NeutralMultiplier = 6;

    const int FixedRate = 44_100;

    public enum MicDeviceType { Recommended, Fix }

    public enum LoopbackModeType { EnabledUsingEarphone, AlwaysEnabled, AlwaysDisabled }

    public static int initializationCount => Shared.Holders.Count;

    public static bool isInitialized => Shared.Holders.IsHeld;

    public static bool IsStarted => Shared.Capture != null;

    /// <summary>Any thread may set it.</summary>
    public static LoopbackModeType LoopbackMode
    {
        get => Shared.loopbackMode;
        set
        {
            Shared.loopbackMode = value;
            UpdateLoopbackState();
        }
    }

    static State Shared => Stage.Local<State>();

    static Microphone Device => AudioRuntime.Microphone;

    public static void InitializeLibrary()
    {
        if (Shared.Holders.Acquire())
            Reset();
    }

    public static void FinalizeLibrary()
    {
        if (!Shared.Holders.Release())
            return;
        RequestStopRecorder();
        StopMeasureLatency();
        StopMeasureOutputLatency();
        Stop();
    }

    /// <summary>A running capture goes on at the new rate.</summary>
    public static void SetMicDeviceType(MicDeviceType type)
    {
        if (type == Shared.micDeviceType)
            return;
        Shared.micDeviceType = type;
        if (!Enum.IsDefined(type))
            Log.Error($"[FonixMic] SetMicDeviceType: Invalid argument (type): {type}");
        Device.DeviceRate = type == MicDeviceType.Fix ? FixedRate : null;
        if (isInitialized)
            Reset();
    }

    public static bool IsAvailable() => isInitialized && Device.IsAvailable;

    public static bool Start()
    {
        if (!isInitialized || Device.Capture() is not { } capture)
            return false;
        Stop();
        Shared.Capture = capture;
        Shared.LoopbackUpdater = RoutineHost.StartRoutine(FollowRoute());
        return true;
    }

    public static void Stop()
    {
        Shared.Capture?.Dispose();
        RoutineHost.StopRoutine(Shared.LoopbackUpdater);
        (Shared.Capture, Shared.LoopbackUpdater) = (null, null);
    }

    public static void SetEchoCancellerEnabled(bool enabled) => Device.CancelsEcho = enabled;

    /// <summary>From −15, which mutes, to 15. It changes what is played back, never what is scored or recorded.</summary>
    public static void SetMicVolume(int level) => Device.Effect.VolumeLevel = level;

    public static void SetEchoVolume(int level) => Device.Effect.EchoLevel = level;

    public static void SetMicVolumeMultiplier(float multiplier) => Device.Gain = multiplier / NeutralMultiplier;

    public static float GetMicVolumeMultiplier() => Device.Gain * NeutralMultiplier;

    public static bool IsUsingBuiltInSpeaker() => AudioRuntime.Mixer.Output.Route == AudioRoute.Speaker;

    public static bool IsUsingWiredOutput() => AudioRuntime.Mixer.Output.Route == AudioRoute.Wired;

    public static ulong GetMeasuredSamplingRate() => (ulong)Math.Round(Device.MeasuredRate);

    public static ulong GetExpectedSamplingRate() => (ulong)Device.ExpectedRate;

    static void Reset()
    {
        SetMicVolumeMultiplier(NeutralMultiplier);
        Device.IsMonitored = false;
    }

    static IEnumerable<Wait> FollowRoute()
    {
        while (true)
        {
            UpdateLoopbackState();
            yield return Wait.NextFrame;
        }
    }

    // The device keeps the state last sent, under its own lock, so nothing is locked here and only a change is sent.
    // Whoever sends decides again afterwards: a thread that decided by a mode set meanwhile is put right at once.
    static void UpdateLoopbackState()
    {
        for (var on = ShouldLoop(); on != Device.IsMonitored; on = ShouldLoop())
            Device.IsMonitored = on;
    }

    static bool ShouldLoop() => LoopbackMode switch
    {
        LoopbackModeType.AlwaysEnabled => true,
        LoopbackModeType.EnabledUsingEarphone =>
            !IsUsingBuiltInSpeaker() && (!ScreenMirrorMonitor.IsMirroring() || IsUsingWiredOutput()),
        _ => false,
    };

    sealed class State
    {
        public readonly LibraryCount Holders = new("The microphone");
        public volatile LoopbackModeType loopbackMode;
        public MicDeviceType micDeviceType;
        public IDisposable? Capture;
        public Routine? LoopbackUpdater;
    }
}
