namespace Cantoria.Media;

/// <summary>A capture device.</summary>
public interface IAudioInput
{
    bool IsAvailable { get; }

    /// <summary>Frames between the air and the callback, as far as the device's buffers tell.</summary>
    int LatencyFrames { get; }

    /// <summary>How much of that has come since it was started, with longer buffers against stutter.</summary>
    int AddedLatencyFrames => 0;

    /// <summary>
    /// Calls <paramref name="receive"/>, from one thread at a time, with mono samples at 48 kHz whatever
    /// <paramref name="deviceRate"/> the hardware is asked to run at (null: its own). False when it cannot be opened.
    /// </summary>
    bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive);

    /// <summary>Returns once the last delivery has ended.</summary>
    void Stop();
}
