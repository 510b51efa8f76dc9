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

    readonly TimerOutput standIn = new(system.Time);
    readonly OutputLead lead = new(system.Time);
    readonly ManualResetEventSlim awake = new(initialState: true, spinCount: 0);
    DeviceKeeper? keeper;
    uint buffers;
    volatile bool isNapping;

    public AudioRoute Route => route.Current;

    /// <summary>The device's buffers as SDL reports them, and what a sound server has come to hold beyond them since.</summary>
    public int LatencyFrames => QueuedBuffers * (keeper?.BufferFrames ?? 0) + lead.GrownFrames;

    public int AddedLatencyFrames => QueuedBuffers * (keeper?.AddedFrames ?? 0) + lead.GrownFrames;

    public void Start(Action<Span<float>> render)
    {
        keeper = new DeviceKeeper(system, "speaker", bufferFrames, Open, lost: () => standIn.Start(render));
        if (!keeper.IsOpen)
            system.Log.LogWarning("No speaker could be opened, so the app plays in silence.");

        SdlAudioStream? Open(int frames)
        {
            standIn.Stop();
            buffers = 0;
            lead.Restart();
            var stream = SdlAudioStream.OpenPlayback(frames, Fill);
            if (stream == null)
                standIn.Start(render);
            return stream;
        }

        // Waking a hundred times a second for silence is most of what a still window costs. A sound ends the nap at once.
        void Fill(Span<float> stereo)
        {
            if (++buffers % BuffersBetweenNaps == 0 && !awake.Wait(NapMilliseconds))
                isNapping = true;
            if (!isNapping)
                lead.Handed(stereo.Length / AudioFormat.Channels);
            render(stereo);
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
        if (isIdle && system.ToleratesGaps)
            awake.Reset();
        else
            awake.Set();
    }

    public void Stop()
    {
        SetIdle(false);
        keeper?.Dispose();
        keeper = null;
        standIn.Stop();
    }
}
