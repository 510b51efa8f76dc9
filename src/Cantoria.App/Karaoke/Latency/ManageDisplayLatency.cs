namespace TolvSmph;

/// <summary>How late the sound reaches the member, by which lyrics and staff are held back. It is measured before a song.</summary>
public sealed class ManageDisplayLatency : LatencyScreen
{
    protected override int MeasuredMs => SystemData.DisplayLatencyActualMs;

    protected override int OverrideMs { get => Saved.DisplayLatencyAdjMs; set => Saved.DisplayLatencyAdjMs = value; }

    protected override void ForgetMeasurement() => Saved.AudioOutLatencyMs = 0;
}
