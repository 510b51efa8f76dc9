using Grisk.Cinvo;

namespace Grisk;

/// <summary>
/// A source of a song's sound and picture: the streamed movie or the telop. Every query may be made at any time.
/// </summary>
public interface IGriskKaraokeMoviePlayer
{
    Player.Status status { get; }

    /// <summary>The preferred size of the picture, for the next preparation.</summary>
    void SetResolution(int x, int y);

    void SetPitchShift(int key);

    void SetVolume(float value);

    /// <summary>Song time: the place in the song that is being heard.</summary>
    float GetTimeMs();

    /// <summary>The time to draw the pitch staff by; see <see cref="PlaybackOffsets"/>.</summary>
    float GetFrameTimeMs();

    bool IsBufferingPaused();

    int GetPreparingSegmentIndex();

    float GetTotalDurationMs();

    /// <summary>The place in the song up to which it is buffered.</summary>
    float GetBufferingMs();

    /// <summary>The display latency plus <see cref="PlaybackOffsets.FrameSyncMs"/>.</summary>
    void SetFrameSyncOffset(uint offset);

    void Prepare();

    void Pause(bool pause);

    void Start();

    void Stop();

    double GetMbpsAvg();

    /// <summary>The first step of a seek; <see cref="SetSeekMs"/> and <see cref="StartStreaming"/> follow.</summary>
    void RequestStopForSeek();

    void SetSeekMs(uint ms);

    void StartStreaming();

    bool IsPaused();
}
