using Cantoria.Media;
using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>The default playback device, with a timer standing in whenever there is none.</summary>
sealed class SdlAudioOutput(RouteWatcher route, int bufferFrames, TimeProvider time, ILogger log) : IAudioOutput
{
    /// <summary>One buffer is being played while the next waits.</summary>
    const int QueuedBuffers = 2;

    readonly TimerOutput standIn = new(time);
    DeviceKeeper? keeper;

    public AudioRoute Route => route.Current;

    public int LatencyFrames => QueuedBuffers * (keeper?.BufferFrames ?? 0);

    public void Start(Action<Span<float>> render)
    {
        keeper = new DeviceKeeper("speaker", bufferFrames, Open, lost: () => standIn.Start(render), time, log);
        if (!keeper.IsOpen)
            log.LogWarning("No speaker could be opened, so the app plays in silence.");

        SdlAudioStream? Open(int frames)
        {
            standIn.Stop();
            var stream = SdlAudioStream.OpenPlayback(frames, render);
            if (stream == null)
                standIn.Start(render);
            return stream;
        }
    }

    public void Stop()
    {
        keeper?.Dispose();
        keeper = null;
        standIn.Stop();
    }
}
