namespace TolvSmph;

/// <summary>How late the sound reaches the member; lyrics and staff wait as long. It is measured before a song.</summary>
public sealed class ManageDisplayLatency : LatencyScreen
{
    protected override int? MeasuredMs => Saved.AudioOutLatencyMs > 0 ? SystemData.DisplayLatencyActualMs : null;

    protected override (int Ms, string Source) InUse => (SystemData.DisplayLatencyMs, SourceText(SystemData.DisplayLatencySource));

    protected override int OverrideMs { get => Saved.DisplayLatencyAdjMs; set => Saved.DisplayLatencyAdjMs = value; }

    protected override void ForgetMeasurement() => SystemData.ForgetOutputLatency();
}
