/*
 * Keeps the settings record, the recording index, their two managers and the environment data in
 * one Records object, which every property here reads through Current. Loading swaps a record for
 * the one its manager read, and saving writes out whichever is in use. Addresses are built from
 * the service's base address. A latency in force is the member's adjustment if there is one,
 * otherwise the measured value.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The app-wide hub: the saved records, the service's addresses and the latencies in force.</summary>
public static partial class SystemData
{
    public const string EnvironmentFileName = "karaoke_center_uri.txt.json";
    public const int MaxRetryCreateZorpId = 10;
    public const int MaxSearchHistories = 20;
    public const int KaraokeContentNormal = 0, KaraokeContentScoring = 1, KaraokeContentVantle = 2;
    public const int VibrationTypeOff = 0, VibrationTypeOn = 1, DefaultVibrationType = VibrationTypeOn;
    public const int BackgroundMovieOff = 0, BackgroundMovieOn = 1;
    public const int VideoQualityHigh = 0, VideoQualityLow = 1;
    public const int RecordingTargetNone = 0, RecordingTargetAudio = 1, RecordingTargetVideo = 2;
    public const bool CameraON = true, CameraOFF = false;
    public const int MicDeviceTypeRecommended = 0, MicDeviceTypeFix = 1;
    public const double VideoMbpsHigh = 2.5, VideoMbpsLow = 1.0;
    public const int DefaultMicVolume = -15;
    public const int InvalidLatencyAdj = -1;

    const string urlPlatform = "quenta/android/";

    static Records Current => Stage.Local<Records>();

    /// <summary>The record in use. A load replaces it, so ask for it each time.</summary>
    public static SystemSaveData SystemSaveData => Current.systemSaveData;

    /// <summary>The index in use. A load replaces it, so ask for it each time.</summary>
    public static SystemRecData SystemRecData => Current.systemRecData;

    /// <summary>Null until start-up has read the environment file.</summary>
    public static EnvironmentData? EnvironmentData
    {
        get => Current.environmentData;
        set => Current.environmentData = value;
    }

    /// <summary>
    /// Resolved as a relative address, so the base path needs its closing slash: /a/ gives /a/cwa/,
    /// but /a gives /cwa/.
    /// </summary>
    public static string UrlServer => new Uri(Stage.Get<ServiceLocation>().BaseAddress, "cwa/").AbsoluteUri;
    public static string UrlSKORVAPar => MakeCenterFullUrl("p10/init/SKORVAPar.txt");
    public static string UrlWaterMark => MakeCenterFullUrl("p10/img/material/08_Img_watermark.png");

    public static int SkorvaLatencyActualMs => SystemSaveData.MicLatencyMs;
    public static int SkorvaLatencyMs => Adjusted(SystemSaveData.SkorvaLatencyAdjMs, SkorvaLatencyActualMs);
    /// <summary>
    /// With 120 ms stored, 80 ms already counted by the device and no adjustment, this gives 40.
    /// </summary>
    public static int DisplayLatencyMs => Adjusted(SystemSaveData.DisplayLatencyAdjMs, DisplayLatencyActualMs);

    public static int RecordingSaveDataCount => SystemRecData.VideoItems.Count + SystemRecData.AudioItems.Count;
    public static bool IsRecordingSaveDataMaxedOut => RecordingSaveDataCount >= ApiCommon.RecordingMaxNum;

    /// <summary>
    /// The parts are joined as plain text, so a suffix should not begin with a slash. A null suffix
    /// gives the platform folder itself.
    /// </summary>
    public static string MakeCenterFullUrl(string? suffix) => UrlServer + urlPlatform + suffix;

    /// <summary>
    /// Any value but VideoQualityHigh gets the low size. Width and height are chosen separately,
    /// and must change together to stay 16:9.
    /// </summary>
    public static int GetVideoResolutionX(int videoQuality) => videoQuality == VideoQualityHigh ? 1280 : 960;

    public static int GetVideoResolutionY(int videoQuality) => videoQuality == VideoQualityHigh ? 720 : 540;

    /// <summary>A first start finds no file, which is a success and leaves the defaults.</summary>
    public static bool LoadSystemSaveData()
    {
        var loaded = Current.sysSaveDataMgr.Load(out var record);
        // When the manager hands back no record, the one in use stays, so the property never turns
        // null.
        Current.systemSaveData = record ?? SystemSaveData;
        return loaded;
    }

    public static bool LoadSystemRecData()
    {
        var loaded = Current.sysRecDataMgr.Load(out var record);
        Current.systemRecData = record ?? SystemRecData;
        return loaded;
    }

    public static bool SaveSystemSaveData() => Current.sysSaveDataMgr.Save(SystemSaveData);

    public static bool SaveSystemRecData() => Current.sysRecDataMgr.Save(SystemRecData);

    public static int GetLastSystemSaveDataLoadErrorId() => Current.sysSaveDataMgr.GetLastLoadErrorId();

    public static int GetLastSystemRecDataLoadErrorId() => Current.sysRecDataMgr.GetLastLoadErrorId();

    /// <summary>Removes the member's recordings and settings from this machine; a failure leaves the settings.</summary>
    public static bool DeleteLocalData()
    {
        // Files that cannot be deleted stay in the index, which is saved before the result is
        // judged. If one of three recordings remains, the saved index lists that one, the answer
        // is false and the settings are untouched.
        var recordingsGone = SystemRecData.DeleteAllRecData();
        if (!SaveSystemRecData() || !recordingsGone || !Current.sysSaveDataMgr.DeleteSaveFile())
            return false;

        // The settings in memory are cleared only once their file is gone, so a failed deletion
        // leaves both as they were.
        SystemSaveData.Clear();
        return true;
    }

    /// <summary>
    /// Only -1 means no adjustment. An adjustment of 0 is a real choice and overrides a measured 40
    /// with 0.
    /// </summary>
    static int Adjusted(int adjustment, int measured) => adjustment == InvalidLatencyAdj ? measured : adjustment;

    sealed class Records
    {
        public readonly SystemSaveDataManager sysSaveDataMgr = new();
        public readonly SystemRecDataManager sysRecDataMgr = new();
        public SystemSaveData systemSaveData = new();
        public SystemRecData systemRecData = new();
        public EnvironmentData? environmentData;

        /// <summary>
        /// Both managers are set up here, before Current can hand them to a load or a save. Until a
        /// load, the fresh records above serve as defaults.
        /// </summary>
        public Records()
        {
            sysSaveDataMgr.Setup();
            sysRecDataMgr.Setup();
        }
    }
}
