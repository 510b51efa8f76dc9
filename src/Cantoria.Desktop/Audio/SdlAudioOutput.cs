using Cantoria.Media;
using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>The default playback device, with a timer standing in whenever there is none.</summary>
sealed class SdlAudioOutput(SoundSystem system, RouteWatcher route, int bufferFrames) : IAudioOutput
{
    /// <summary>One buffer is being played while the next waits.</summary>
    const int QueuedBuffers = 2;

    /// <summary>SDL keeps the device locked during a nap, so between two naps it is left alone for a few buffers.</summary>
    const int BuffersBetweenNaps = 4, NapMilliseconds = 250;

    /// <summary>How often the sound server is asked what it holds of the stream.</summary>
    static readonly TimeSpan AskEvery = TimeSpan.FromMilliseconds(200);

    readonly TimerOutput standIn = new(system.Time);
    readonly OutputLead lead = new(system.Time);
    readonly OutputLatency latency = new(QueuedBuffers);
    readonly ManualResetEventSlim awake = new(initialState: true, spinCount: 0);
    readonly Lock asking = new();
    PulseStreams? server;
    ITimer? askingTimer;
    DeviceKeeper? keeper;
    uint buffers;
    int firstBufferFrames, toldOfStream;
    volatile bool isNapping;

    public AudioRoute Route => route.Current;

    /// <summary>What the sound server holds of the stream, or else the device's buffers as SDL reports them.</summary>
    public int LatencyFrames => keeper is { IsOpen: true } ? latency.Frames : 0;

    public int AddedLatencyFrames => keeper is { IsOpen: true } ? latency.AddedFrames : 0;

    public void Start(Action<Span<float>> render)
    {
        server = PulseStreams.TryOpen(system.Time);
        keeper = new DeviceKeeper(system, "speaker", bufferFrames, Open, lost: () => standIn.Start(render));
        if (!keeper.IsOpen)
            system.Log.LogWarning("No speaker could be opened, so the app plays in silence.");
        if (server != null)
            askingTimer = system.Time.CreateTimer(_ => Ask(), null, AskEvery, AskEvery);

        SdlAudioStream? Open(int frames)
        {
            standIn.Stop();
            buffers = 0;
            lead.Restart();
            var stream = SdlAudioStream.OpenPlayback(frames, Fill);
            if (stream == null)
            {
                standIn.Start(render);
                return null;
            }
            if (firstBufferFrames == 0)
                firstBufferFrames = stream.BufferFrames;
            latency.Opened(stream.BufferFrames, stream.BufferFrames - firstBufferFrames);
            return stream;
        }

        // Waking a hundred times a second for silence is most of what a still window costs. A sound ends the nap at once.
        void Fill(Span<float> stereo)
        {
            if (++buffers % BuffersBetweenNaps == 0 && !awake.Wait(NapMilliseconds))
                isNapping = true;
            if (!isNapping)
            {
                lead.Handed(stereo.Length / AudioFormat.Channels);
                latency.Grew(lead.GrownFrames);
            }
            render(stereo);
        }
    }

    void Ask()
    {
        lock (asking)
        {
            // Stop lets go of the keeper without this lock, so it is read once.
            if (keeper is not { IsOpen: true } open || server == null)
                return;
            server.Ask(latency);
            if (latency.IsSettled && toldOfStream != open.Openings)
            {
                toldOfStream = open.Openings;
                system.Log.LogInformation(
                    "The sound server holds {Milliseconds:F1} ms of the speaker's stream.", AudioFormat.ToMilliseconds(latency.Frames));
            }
        }
    }

    public void SetIdle(bool isIdle)
    {
        // Fed only now and then, the device is behind its demand; the lead is found again once a sound wakes it.
        if (!isIdle && isNapping)
        {
            isNapping = false;
            lead.Restart();
        }
        standIn.SetIdle(isIdle);
        keeper?.IsResting = isIdle;
        latency.IsResting = isIdle;
        if (isIdle && system.ToleratesGaps)
            awake.Reset();
        else
            awake.Set();
    }

    public void Stop()
    {
        SetIdle(false);
        askingTimer?.Dispose();
        keeper?.Dispose();
        keeper = null;
        lock (asking)
        {
            server?.Dispose();
            server = null;
        }
        standIn.Stop();
    }
}
