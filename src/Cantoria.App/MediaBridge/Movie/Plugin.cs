using Cantoria.Media;
using Grisk.Cinvo.Detail;

namespace Grisk.Cinvo;

/// <summary>Brings the movie module up and down, and holds what all of a song's players share.</summary>
public static class Plugin
{
    /// <summary>
    /// In per cent. The member's volume setting is one half at its middle, where a song is thus as loud as its file.
    /// </summary>
    const int DefaultBaseVolume = 200;

    public static bool isInitialized => Module.Holders.IsHeld;

    static State Module => Stage.Local<State>();

    public static void InitializeLibrary()
    {
        if (!Module.Holders.Acquire())
            return;
        RendererResourceFactory.RegisterFactory(new RendererResourceFactoryH264Rgb(), priority: 0);
        SetKaraokeBaseVolume(DefaultBaseVolume);
    }

    public static void FinalizeLibrary()
    {
        if (!Module.Holders.Release())
            return;
        GriskDisposableObjectManager.CallOnModuleFinalization(GriskDisposableObjectManager.ModuleType.Mistra);
        RendererResourceFactory.DisposeAllFactories();
    }

    public static void SetPitchShifterBusId(int id) => Module.pitchShifterBusId = id;

    public static void SetKaraokeBaseVolume(int volume) => Module.baseVolume = volume;

    public static int GetKaraokeBaseVolume() => Module.baseVolume;

    /// <summary>The linear gain for a player's volume.</summary>
    internal static float GainOf(float volume) => volume * Module.baseVolume / 100;

    /// <summary>Sets the bus's own shifter, so the key is shifted only once although the session sets that as well.</summary>
    internal static void SetKey(int key) =>
        Fonix.Bux.SetPitchShifterPitchRatio($"BUS{Module.pitchShifterBusId}", KeyShifter.RatioOf(key));

    sealed class State
    {
        public readonly LibraryCount Holders = new("Mistra", "[FENNROW] ERROR: Mistra library is already finalized.");
        public int baseVolume = DefaultBaseVolume;
        public int pitchShifterBusId;
    }
}
