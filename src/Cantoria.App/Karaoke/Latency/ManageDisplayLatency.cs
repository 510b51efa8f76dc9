namespace TolvSmph;

/// <summary>How late the sound reaches the member; lyrics and staff wait as long. It is measured before a song.</summary>
public sealed class ManageDisplayLatency : LatencyScreen
{
    protected override int MeasuredMs => SystemData.DisplayLatencyActualMs;

    protected override int OverrideMs { get => Saved.DisplayLatencyAdjMs; set => Saved.DisplayLatencyAdjMs = value; }

    protected override void ForgetMeasurement() => Saved.AudioOutLatencyMs = 0;
}
