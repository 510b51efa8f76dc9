/*
 * Measures the download speed by polling Bandwidth in each frame, and reports it in a label and a
 * notice. StartMeasuring begins, OnFrame waits until Update returns true and then asks whether it
 * succeeded, and OnStop or disabling breaks it off. The indicator's IsMeasuring is the one record
 * of a running measurement, so it must change together with Bandwidth.
 */
using System.Globalization;
using TolvSmph.MeasureApi;

namespace TolvSmph;

/// <summary>Measures the download speed, and advises on the picture quality.</summary>
public sealed class MeasureBandwidth : Component
{
    const float THRESHOLD_LOW_BANDWIDTH = 20;
    const string Advice = "カラオケ設定の画質設定を\n「標準画質」に設定してご利用ください";
    const string FastAdvice = $"※再生が途切れてしまう場合は、\n{Advice}";
    const string SlowAdvice = "ご利用の環境は通信速度が遅いため、\nカラオケの開始までに時間がかかったり、\nカラオケが中断されてしまう\n可能性がございます\n\n"
        + $"カラオケが途切れてしまう場合は、\n{Advice}\n\n※改善されない場合は、通信環境の\n良いところでご利用ください";

    internal MeasuringIndicator indicator = null!;
    internal Label speedText = null!;

    /// <summary>
    /// The advice depends on the full speed, not on the text: 19.999 is shown as 19.99 with the
    /// slow advice, while exactly 20 gets the fast one.
    /// </summary>
    public static string ReportOf(float mbps) =>
        $"通信速度の計測が完了しました\n通信速度：{TextOf(mbps)}Mbps（下り）\n\n{(mbps >= THRESHOLD_LOW_BANDWIDTH ? FastAdvice : SlowAdvice)}";

    public void StartMeasuring()
    {
        Bandwidth.Start();
        indicator.IsMeasuring = true;
    }

    public void OnStop()
    {
        Bandwidth.Stop();
        indicator.IsMeasuring = false;
    }

    protected override void OnStart() => Bandwidth.Initialize();

    protected override void OnFrame()
    {
        if (!indicator.IsMeasuring || !Bandwidth.Update())
            return;

        // Cleared on success and failure alike, which brings back the start button and ends the
        // polling.
        indicator.IsMeasuring = false;
        if (Bandwidth.IsSucceeded())
        {
            speedText.Text = TextOf(Bandwidth.GetBandwidth());
            DialogCommon.ShowNotice(ReportOf(Bandwidth.GetBandwidth()));
        }
        else
            DialogCommon.ShowError("通信速度の計測に失敗しました\nご利用の通信環境を確認してから、\n開始ボタンを押してください");
    }

    protected override void OnDisable()
    {
        if (indicator.IsMeasuring)
            OnStop();
    }

    // Cut off, not rounded: a speed just short of the threshold must not be shown as reaching it.
    static string TextOf(float mbps) => (MathF.Truncate(mbps * 100) / 100).ToString("F2", CultureInfo.InvariantCulture);
}
