using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>Keeps a stream open across plugging and unplugging: one that is missing or has gone quiet is opened anew.</summary>
sealed class DeviceKeeper : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    /// <summary>A wireless or sleeping device may take this many intervals to wake.</summary>
    const int Patience = 3;

    readonly Lock gate = new();
    readonly string name;
    readonly Func<SdlAudioStream?> open;
    readonly Action lost;
    readonly ILogger log;
    readonly ITimer timer;
    SdlAudioStream? stream;
    int quietIntervals;
    bool isDisposed;

    public DeviceKeeper(string name, Func<SdlAudioStream?> open, Action lost, TimeProvider time, ILogger log)
    {
        (this.name, this.open, this.lost, this.log) = (name, open, lost, log);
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

    void Check()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            if (stream == null)
            {
                Open();
            }
            else if (stream.ShowsLife())
            {
                (quietIntervals, BufferFrames) = (0, stream.BufferFrames);
            }
            else if (++quietIntervals >= Patience)
            {
                log.LogWarning("The {Device} has stopped answering.", name);
                Close();
                lost();
            }
        }
    }

    void Open()
    {
        stream = open();
        (quietIntervals, BufferFrames) = (0, stream?.BufferFrames ?? 0);
        if (stream != null)
            log.LogInformation("The {Device} is open, with buffers of {Frames} frames.", name, BufferFrames);
    }

    void Close()
    {
        stream?.Dispose();
        (stream, BufferFrames) = (null, 0);
    }
}
