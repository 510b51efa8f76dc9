/*
 * Measures input and output latency side by side and stores their sum as the microphone's latency.
 * StartMeasuring begins both, and OnFrame steps them until both are ready or fifteen seconds have
 * passed. Store then saves and announces a success, while a failure or time-out shows an error and
 * leaves the saved value alone. OnStop ends both measurements and does nothing when none is
 * running.
 */
using Grisk.Fonix;

namespace TolvSmph;

/// <summary>Measures how long sound takes from the speaker back through the microphone, which the scoring allows for.</summary>
public sealed class MeasureMicLatency : LatencyScreen
{
    const float latencyMeasuringTimeout = 15;

    internal MeasuringIndicator indicator = null!;

    float latencyMeasuringTime;

    protected override int? MeasuredMs => SystemData.SkorvaLatencyActualMs > 0 ? SystemData.SkorvaLatencyActualMs : null;

    /// <summary>
    /// The number comes from the scoring, its source from SystemData; a latency of 0 there is named
    /// as the standard value.
    /// </summary>
    protected override (int Ms, string Source) InUse => (ScoringController.MicLatencyInUseMs,
        SystemData.SkorvaLatencyMs != 0 ? SourceText(SystemData.SkorvaLatencySource) : "標準値");

    protected override int OverrideMs { get => Saved.SkorvaLatencyAdjMs; set => Saved.SkorvaLatencyAdjMs = value; }

    public void StartMeasuring()
    {
        if (indicator.IsMeasuring)
            return;
        Mic.StartMeasureLatency();
        Mic.StartMeasureOutputLatency();
        (latencyMeasuringTime, indicator.IsMeasuring) = (0, true);
    }

    public void OnStop()
    {
        if (!indicator.IsMeasuring)
            return;
        Mic.StopMeasureLatency();
        Mic.StopMeasureOutputLatency();
        indicator.IsMeasuring = false;
    }

    /// <summary>
    /// Changes only the data in memory; OnReset, which calls this, saves it.
    /// </summary>
    protected override void ForgetMeasurement() => Saved.MicLatencyMs = 0;

    protected override void OnFrame()
    {
        // Keeps the picker polled, which has to go on while nothing is being measured.
        base.OnFrame();
        if (!indicator.IsMeasuring)
            return;

        // Stepped on its own, because the && below skips its right side until the microphone's
        // measurement is finished.
        Mic.UpdateMeasureOutputLatency();
        var isFinished = Mic.UpdateMeasureLatency() && Mic.IsOutputLatencyMeasured();
        var isTimedOut = (latencyMeasuringTime += FrameClock.DeltaTime) >= latencyMeasuringTimeout;
        if (!isFinished && !isTimedOut)
            return;

        // The time-out wins even when both results arrive in that same frame.
        if (isTimedOut || !Mic.IsSucceededMeasureLatency())
            DialogCommon.OpenDialog(DialogCommon.DialogType.Error, "マイク遅延補正に失敗しました\nもう一度やり直してください", useMask: true);
        else
            Store(Mic.GetLatency(), (int)Mic.GetOutputLatency());
        OnStop();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnStop();
    }

    void Store(int inputMs, int outputMs)
    {
        Log.Info($"MicLatency: {inputMs}[msec], OuptutLatency: {outputMs}[msec]");
        // 35 in and 80 out are saved as 115. An override chosen earlier is not touched.
        Saved.MicLatencyMs = inputMs + outputMs;
        SaveAndShow();
        DialogCommon.OpenDialog(DialogCommon.DialogType.Notify, "マイク遅延補正が完了しました", useMask: true);
    }
}
