namespace Cantoria.Media;

/// <summary>A playback device. It keeps asking for sound in real time even while no hardware is plugged in.</summary>
public interface IAudioOutput
{
    AudioRoute Route { get; }

    /// <summary>Frames that have been rendered but not heard yet, as far as the device's buffers tell.</summary>
    int LatencyFrames { get; }

    /// <summary>Calls <paramref name="render"/>, from one thread at a time, to fill interleaved stereo buffers.</summary>
    void Start(Action<Span<float>> render);

    /// <summary>Returns once the last call for sound has ended.</summary>
    void Stop();
}
