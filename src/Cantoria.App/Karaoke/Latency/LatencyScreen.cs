/*
 * Shows a measured latency, the override picked in its place and the value in use, while
 * subclasses decide where these are kept. OnPicking opens the picker, OnFrame polls it, and a
 * selection goes through ValueAt into OverrideMs before SaveAndShow saves it and refreshes the
 * labels. The three labels must be assigned before the component is enabled, because OnEnable
 * writes to them.
 */
using System.Globalization;

namespace TolvSmph;

/// <summary>A measured latency, and the fixed value that the member may pick in its place.</summary>
public abstract class LatencyScreen : Component
{
    const string UseAutoLatency = "計測値を使用";

    const int StepMs = 10, LongestMs = 500;

    /// <summary>
    /// Index 0 is the choice of the measured value; indexes 1 to 51 hold 0, 10 and so on up to 500.
    /// IndexOf and ValueAt depend on this order.
    /// </summary>
    static readonly string[] userSettingLatencyList =
        [UseAutoLatency, .. Enumerable.Range(0, LongestMs / StepMs + 1).Select(step => TextOf(step * StepMs))];

    internal Label measuredText = null!, overrideText = null!, inUseText = null!;

    bool isPicking;

    protected static SystemSaveData Saved => SystemData.SystemSaveData;

    /// <summary>Null until a measurement has succeeded.</summary>
    protected abstract int? MeasuredMs { get; }

    /// <summary>The value in force, and in words where it comes from.</summary>
    protected abstract (int Ms, string Source) InUse { get; }

    /// <summary>Negative while the measured value is used.</summary>
    protected abstract int OverrideMs { get; set; }

    /// <summary>
    /// A negative value gives 0, 0 gives 1, and 250 gives 26. Values between steps fall to the
    /// lower one, so 257 also gives 26, and those above 500 give 51.
    /// </summary>
    public static ushort IndexOf(int ms) => (ushort)(ms < 0 ? 0 : Math.Min(ms, LongestMs) / StepMs + 1);

    /// <summary>
    /// The way back from IndexOf: 26 gives 250, while 0 and an index beyond the list give the mark
    /// for no override.
    /// </summary>
    public static int ValueAt(ushort index) =>
        index == 0 || index >= userSettingLatencyList.Length ? SystemData.InvalidLatencyAdj : (index - 1) * StepMs;

    public void OnPicking()
    {
        PickerViewPlugin.DisplayPickerView(userSettingLatencyList, IndexOf(OverrideMs));
        isPicking = true;
    }

    /// <summary>
    /// Clears the measurement and the override first, so that a single save covers both.
    /// </summary>
    public void OnReset()
    {
        ForgetMeasurement();
        OverrideMs = SystemData.InvalidLatencyAdj;
        SaveAndShow();
    }

    protected abstract void ForgetMeasurement();

    protected void SaveAndShow()
    {
        SystemData.SaveSystemSaveData();
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        // The picker is shared through static calls, so only the screen that opened it may collect
        // its result.
        if (isPicking && PickerViewPlugin.IsSelected())
        {
            (OverrideMs, isPicking) = (ValueAt(PickerViewPlugin.DonePickerView()), false);
            SaveAndShow();
        }
        else if (isPicking && PickerViewPlugin.IsCancelled())
            isPicking = false;
    }

    protected override void OnDisable()
    {
        if (isPicking)
            PickerViewPlugin.CancelPickerView();
        isPicking = false;
    }

    static string TextOf(int ms) => ms.ToString(CultureInfo.InvariantCulture);

    protected static string SourceText(SystemData.LatencySource source) => source switch
    {
        SystemData.LatencySource.Measured => "計測値",
        SystemData.LatencySource.Adjusted => "補正値",
        _ => "機器の報告値",
    };

    void Show()
    {
        (measuredText.Text, overrideText.Text) = (MeasuredMs is { } ms ? TextOf(ms) : "--", OverrideMs < 0 ? UseAutoLatency : TextOf(OverrideMs));
        inUseText.Text = $"使用中の値：{TextOf(InUse.Ms)} ms（{InUse.Source}）";
    }
}
