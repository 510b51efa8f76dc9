using Cantoria.Media;
using Grisk.Common;

namespace Grisk.Fonix;

/// <summary>Starts and stops the audio runtime, and sets its buses up from the sound project.</summary>
public static class Plugin
{
    public static int initializationCount => Shared.Holders.Count;

    public static bool isInitialized => Shared.Holders.IsHeld;

    static State Shared => Stage.Local<State>();

    public static void InitializeLibrary()
    {
        if (Shared.Holders.Acquire())
            AudioRuntime.Mixer.Start();
    }

    public static void FinalizeLibrary()
    {
        if (!Shared.Holders.Release())
            return;
        CueVoices.Current.StopAll();
        AudioRuntime.Mixer.Stop();
    }

    public static void RegiterYff(string path) => Shared.Project = SoundData.Read<SoundProject>(path);

    public static void AttachDspBusSetting(string name)
    {
        if (Shared.Project?.DspBusSettings.GetValueOrDefault(name) is { } levels)
            SetLevels(levels);
        else
            MediaErrorQueue.Current.Report($"W: The sound project has no bus setting \"{name}\".");
    }

    public static void DetachDspBusSetting() => SetLevels([]);

    /// <summary>Lets go of the sounds that have ended.</summary>
    public static void Update()
    {
        if (!isInitialized)
            return;
        CueVoices.Current.Sweep();
        AudioRuntime.Mixer.Sweep();
    }

    /// <summary>The runtime keeps playing while the window is minimised; each screen pauses what it must.</summary>
    public static void Pause(bool isPaused) { }

    public static void ThrowIfNotInitialized()
    {
        if (!isInitialized)
            throw new InvalidOperationException("Grisk.Fonix.Plugin is not initialized.");
    }

    static void SetLevels(Dictionary<Bus, float> levels)
    {
        foreach (var bus in Enum.GetValues<Bus>())
            AudioRuntime.Mixer.SetLevel(bus, levels.GetValueOrDefault(bus, 1));
    }

    /// <summary>Named settings, each a level for the buses that it changes.</summary>
    sealed record SoundProject(Dictionary<string, Dictionary<Bus, float>> DspBusSettings);

    sealed class State
    {
        public readonly LibraryCount Holders = new("The audio runtime");
        public SoundProject? Project;
    }
}
