namespace Cantoria.Media;

/// <summary>A playback device. It keeps asking for sound in real time even while no hardware is plugged in.</summary>
public interface IAudioOutput
{
    AudioRoute Route { get; }

    /// <summary>Frames that have been rendered but not heard yet, as far as the device's buffers tell.</summary>
    int LatencyFrames { get; }

    /// <summary>How much of that has come since it was first opened, with longer buffers against stutter.</summary>
    int AddedLatencyFrames => 0;

    /// <summary>Calls <paramref name="render"/>, from one thread at a time, to fill interleaved stereo buffers.</summary>
    void Start(Action<Span<float>> render);

    /// <summary>While idle there is only silence to play, and it may ask for less. When that ends it must ask at once.</summary>
    void SetIdle(bool isIdle) { }

    /// <summary>Returns once the last call for sound has ended.</summary>
    void Stop();
}
