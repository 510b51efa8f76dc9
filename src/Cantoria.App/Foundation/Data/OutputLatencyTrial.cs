namespace TolvSmph;

/// <summary>How measuring the output latency went in this run; none of it is saved, so a fresh start tries again.</summary>
sealed class OutputLatencyTrial
{
    /// <summary>The microphone did not hear the sweeps: through earphones, or from a muted speaker.</summary>
    public bool IsUnheard;

    /// <summary>The singer has been told that the delay could not be measured.</summary>
    public bool IsTold;
}
