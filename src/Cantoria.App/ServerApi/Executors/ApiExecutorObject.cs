namespace TolvSmph.ServerApi;

/// <summary>The request that an executor holds, and the time spent on it and on those that led to it.</summary>
sealed class ApiExecutorObject(short requestNumber, double elapsedMs = 0)
{
    public short RequestNumber => requestNumber;

    public double ElapsedMs { get; set; } = elapsedMs;
}
