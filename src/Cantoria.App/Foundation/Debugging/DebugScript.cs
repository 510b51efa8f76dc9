using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;
using Grisk.Fonix;
using Microsoft.Extensions.Logging;
using TolvSmph.OnlineKaraoke;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The developer panel: the log's tail, shortcuts and tuning. A text that is no valid value changes nothing.</summary>
public sealed partial class DebugScript(MainScreen screen) : Component
{
    const int LogLength = 2000;

    internal Label logText = null!;
    internal ScrollView logScroll = null!;
    internal SceneObject panel = null!;
    internal Toggle panelToggle = null!;
    internal TextField micField = null!, karaokeField = null!;

    readonly StringBuilder log = new();
    readonly InitialViewManager initViewManager = screen.One<InitialViewManager>();
    OnlineKaraokeCapture? mCapture;

    static OnlineRoomLoadingMeasurer Measurer => OnlineRoomLoadingMeasurer.Instance;

    Vantle.Manager Contest => screen.One<KaraokeManager>().vantleManager;

    public static void SaveReadDate(string text)
    {
        if (!FourteenDigits().IsMatch(text))
        {
            Log.Info("[GRISK-Dev] Illegal date format. Demanded format: (YYYYMMDDhhmmss)");
            return;
        }
        SystemData.SystemSaveData.NoticeCheckDateTime = text;
        SystemData.SaveSystemSaveData();
    }

    public static void ForceFinalizeLibrary() => Grisk.Common.GriskTolvSmphInitializer.FinalizePlugin();

    public static void SetMicVolumeMultiplier(string text)
    {
        if (Parse<float>(text) is > 0 and < float.PositiveInfinity and var multiplier)
            Mic.SetMicVolumeMultiplier(multiplier);
    }

    public static void SetKaraokeVolumeMultiplier(string text)
    {
        if (Parse<int>(text) is >= 0 and var volume)
            Grisk.Cinvo.Plugin.SetKaraokeBaseVolume(volume);
    }

    public static void SetMaxLapCount(string text) =>
        Tell(Measurer.MaxLapCount = Parse<int>(text) is > 0 and var count ? count : Measurer.MaxLapCount);

    public static void SetLoadingThreshold(string text) =>
        Tell(Measurer.loadingThreshold = Parse<float>(text) is >= 0 and <= 1 and var share ? share : Measurer.loadingThreshold);

    public static void SetLapInterverSec(string text) =>
        Tell(Measurer.LapInterverSec = Parse<float>(text) is > 0 and var seconds ? seconds : Measurer.LapInterverSec);

    public static void SetDisconnectedCountThreshold(string text) => Tell(Measurer.disconnectedCountThreshold =
        Parse<int>(text) is >= 0 and var count ? count : Measurer.disconnectedCountThreshold);

    public static void SetDeactivateIconAfterSeconds(string text)
    {
        var icon = Stage.FindComponent<OnlineRoomConnectionStatusView>(includeInactive: true)!;
        Tell(icon.waitSeconds = Parse<float>(text) is >= 0 and var seconds ? seconds : icon.waitSeconds);
    }

    public void OnLogMessage(string text, string? stackTrace, LogLevel type)
    {
        if (text.Length == 0)
            return;
        log.Append(text).Append('\n');
        log.Remove(0, Math.Max(0, log.Length - LogLength));
        if (panel.IsActive)
            ShowLog();
    }

    public void OnTogglePanel(bool isOn)
    {
        panel.SetActive(isOn);
        micField.Text = Mic.GetMicVolumeMultiplier().ToString("#.00", CultureInfo.InvariantCulture);
        karaokeField.Text = Grisk.Cinvo.Plugin.GetKaraokeBaseVolume().ToString(CultureInfo.InvariantCulture);
        if (isOn)
            ShowLog();
    }

    public void SkipLogin()
    {
        if (initViewManager.initialView.IsActive)
            initViewManager.ProceedToMainView();
    }

    public void ForceVantlePersonalModeChanged(bool isOn) => Contest.SetDebugParameterForcePersonalMode(isOn);

    public void ForceVantleScoreHistoryAcquisitionLimitChanged(bool isOn) =>
        Contest.SetDebugParametersForceScoreHistoryAcquisitionLimit(isOn);

    public void ForceVantleScoreHistoryAcquisitionNumLimitsChanged(string text) =>
        Contest.SetDebugParametersForceScoreHistoryAcquisitionNumLimits(
            text.Length == 0 ? ApiCommon.CorvelVantleRankGetNum : Parse<uint>(text) ?? 0);

    public void OnlineKaraokeButtonPushed(bool isOn)
    {
        Log.Info($"[Debug] OnlineKaraokeCapture {(isOn ? "Enabled" : "Disabled")}");
        mCapture ??= new OnlineKaraokeCapture(this);
        if (isOn)
            mCapture.StartCapture();
        else
            mCapture.StopCapture();
    }

    protected override void OnStart()
    {
        Log.Written += OnLogMessage;
        panel.SetActive(panelToggle.IsOn);
    }

    protected override void OnDestroy()
    {
        Log.Written -= OnLogMessage;
        mCapture?.StopCapture();
    }

    [GeneratedRegex("[0-9]{14}")]
    private static partial Regex FourteenDigits();

    static T? Parse<T>(string text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    static void Tell(double value, [CallerMemberName] string setting = "") =>
        Log.Warning($"{setting}: {value:0.###}");

    void ShowLog()
    {
        logText.Text = log.ToString();
        logText.Height = logText.PreferredHeight;
        logScroll.NormalizedPosition = 0;
    }
}
