using Cantoria.Media;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>
/// Keeps a stream going: it is opened anew when it is missing, has gone quiet, or stutters for want of longer buffers.
/// </summary>
sealed class DeviceKeeper : IDisposable
{
    const int MaxBufferFrames = 4096;

    /// <summary>
    /// Intervals of silence, stutter or refusal before that is believed. A wireless device takes a few to wake.
    /// </summary>
    const int Patience = 3;

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly string name;
    readonly Func<int, SdlAudioStream?> open;
    readonly Action? lost;
    readonly TimeProvider time;
    readonly ILogger log;
    readonly ITimer timer;
    SdlAudioStream? stream;
    int wantedFrames;
    int troubles;
    int knownDevices = CountDevices();
    long checkedAt;
    bool isDisposed;

    public DeviceKeeper(
        string name, int bufferFrames, Func<int, SdlAudioStream?> open, Action? lost, TimeProvider time, ILogger log)
    {
        (this.name, wantedFrames, this.open, this.lost, this.time, this.log) = (name, bufferFrames, open, lost, time, log);
        Open();
        timer = time.CreateTimer(_ => Check(), null, Interval, Interval);
    }

    public bool IsOpen => stream != null;

    public int BufferFrames { get; private set; }

    public void Dispose()
    {
        timer.Dispose();
        lock (gate)
        {
            isDisposed = true;
            Close();
        }
    }

    static int CountDevices()
    {
        using var speakers = SDL_GetAudioPlaybackDevices();
        using var microphones = SDL_GetAudioRecordingDevices();
        return (speakers?.Count ?? 0) + (microphones?.Count ?? 0);
    }

    void Check()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            if (stream == null)
                Retry();
            else
                Watch(stream);
        }
    }

    // Each failure makes the sound library complain aloud, so after the first few it waits for something to be plugged in.
    void Retry()
    {
        var devices = CountDevices();
        troubles = devices == knownDevices ? Math.Min(troubles + 1, Patience) : 0;
        knownDevices = devices;
        if (troubles < Patience)
            Open();
    }

    void Watch(SdlAudioStream running)
    {
        var due = AudioFormat.ToFrames(time.GetElapsedTime(checkedAt).TotalMilliseconds);
        var frames = running.TakeFrameCount();
        (checkedAt, BufferFrames) = (time.GetTimestamp(), running.BufferFrames);

        var stutters = due - frames > 2 * BufferFrames && wantedFrames * 2 <= MaxBufferFrames;
        troubles = frames == 0 || stutters ? troubles + 1 : Math.Max(troubles - 1, 0);
        if (troubles < Patience)
            return;

        Close();
        if (frames == 0)
        {
            log.LogWarning("The {Device} has stopped answering.", name);
            lost?.Invoke();
            return;
        }
        log.LogWarning("The {Device} stutters, so it gets longer buffers.", name);
        wantedFrames *= 2;
        Open();
    }

    void Open()
    {
        stream = open(wantedFrames);
        if (stream == null)
            return;
        (troubles, checkedAt, BufferFrames) = (0, time.GetTimestamp(), stream.BufferFrames);
        log.LogInformation("The {Device} is open, with buffers of {Frames} frames.", name, BufferFrames);
    }

    void Close()
    {
        stream?.Dispose();
        (stream, BufferFrames, troubles) = (null, 0, 0);
    }
}
