using TolvSmph.ServerApi;

namespace TolvSmph.MeasureApi;

/// <summary>Measures the download speed: <see cref="Start"/>, then <see cref="Update"/> until it is true.</summary>
public static class Bandwidth
{
    static readonly TimeSpan LongEnough = TimeSpan.FromSeconds(4);

    static Probe<Speed?> Measurement => Stage.Local<Probe<Speed?>>();

    static Speed? Measured => Measurement.IsFinished ? Measurement.Result : null;

    /// <summary>Forgets any earlier measurement.</summary>
    public static void Initialize() => Stop();

    public static void Start() => Measurement.Start(MeasureAsync, onFailure: null);

    public static void Stop() => Measurement.Dispose();

    /// <summary>Whether the measurement has ended, successfully or not.</summary>
    public static bool Update() => Measurement.IsFinished;

    public static bool IsSucceeded() => Measured is not null;

    /// <summary>In megabits per second.</summary>
    public static float GetBandwidth() => Measured?.Mbps ?? 0;

    /// <summary>The speed in whole megabits per second.</summary>
    public static int GetScore() => (int)GetBandwidth();

    static async Task<Speed?> MeasureAsync(HttpClient http, CancellationToken cancel)
    {
        // Bytes arrive in real time, whatever clock the stage runs on.
        var clock = TimeProvider.System;
        using var response = await http.GetAsync(Wire.BandwidthPath, HttpCompletionOption.ResponseHeadersRead, cancel);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(cancel);
        var (began, received) = (clock.GetTimestamp(), 0L);
        var buffer = new byte[64 * 1024];
        while (clock.GetElapsedTime(began) < LongEnough && await body.ReadAsync(buffer, cancel) is > 0 and var count)
            received += count;
        return received == 0 ? null : new Speed((float)(received * 8 / clock.GetElapsedTime(began).TotalMicroseconds));
    }

    sealed record Speed(float Mbps);
}
