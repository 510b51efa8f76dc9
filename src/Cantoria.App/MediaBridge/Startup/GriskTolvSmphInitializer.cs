/*
 * Ties the life of the media libraries to one component: OnCreate brings them up, registers the
 * sound project and sets up the pitch shifter's bus, and OnDestroy takes them down. The settings
 * are public fields read in OnCreate, so a change made later has no effect.
 */
using Grisk.Fonix;
using TolvSmph.ServerApi;

namespace Grisk.Common;

/// <summary>Starts the media libraries in their fixed order when it is created, and stops them in reverse when it goes.</summary>
public sealed class GriskTolvSmphInitializer : Component
{
    public const int BUS_ID_VOLUME_CONTROLLER = 3;
    public const int BUS_ID_PITCH_SHIFTER = 4;
    public const string BUS_NAME_PITCH_SHIFTER = Bux.MusicBusName;

    public string? yffFile = "sounds/project.json";
    public string busSetting = "TolvDspSetting";
    public bool dontDestroyOnLoad = true;

    protected override void OnCreate() => InitializePlugin();

    protected override void OnDestroy() => FinalizePlugin();

    void InitializePlugin()
    {
        Fonix.Plugin.InitializeLibrary();
        // With a null path no project is registered, but the libraries still start.
        if (yffFile != null)
            Fonix.Plugin.RegiterYff(Plugin.Resolve(yffFile));
        Fonix.Plugin.AttachDspBusSetting(busSetting);
        // A ratio of 1 leaves the pitch as it is.
        Bux.SetPitchShifterPitchRatio(BUS_NAME_PITCH_SHIFTER, 1);
        Cinvo.Plugin.SetPitchShifterBusId(BUS_ID_PITCH_SHIFTER);
        Skorva.Plugin.InitializeLibrary();
        Mic.InitializeLibrary();
        Cinvo.Plugin.InitializeLibrary();
        ApiCommon.InitializeApi();

        if (dontDestroyOnLoad)
            Owner.OutlivesScene = Plugin.managerObject.OutlivesScene = true;
    }

    internal static void FinalizePlugin()
    {
        ApiCommon.FinalizeApi();
        Cinvo.Plugin.FinalizeLibrary();
        Mic.FinalizeLibrary();
        Skorva.Plugin.FinalizeLibrary();
        Fonix.Plugin.FinalizeLibrary();
    }
}
