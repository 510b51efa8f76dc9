using Cantoria.Media;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The default recording device.</summary>
sealed class SdlAudioInput(int bufferFrames, TimeProvider time, ILogger log) : IAudioInput
{
    static readonly TimeSpan TrialLifetime = TimeSpan.FromSeconds(3);

    DeviceKeeper? keeper;
    (long At, bool Opened)? trial;

    public bool IsAvailable
    {
        get
        {
            using var devices = SDL_GetAudioRecordingDevices();
            return devices is { Count: > 0 } && (keeper is { IsOpen: true } || SDL_GetCurrentAudioDriver() != "alsa" || Opens());
        }
    }

    public int LatencyFrames => keeper?.BufferFrames ?? 0;

    public bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
    {
        keeper = new DeviceKeeper(
            "microphone", bufferFrames, frames => SdlAudioStream.OpenCapture(frames, deviceRate, receive), lost: null, time, log);
        if (keeper.IsOpen)
            return true;
        log.LogWarning("No microphone could be opened: {Reason}", SDL_GetError());
        Stop();
        return false;
    }

    public void Stop()
    {
        keeper?.Dispose();
        keeper = null;
    }

    // ALSA lists a default device even where there is none, so only trying it tells.
    bool Opens()
    {
        if (trial is not { } last || time.GetElapsedTime(last.At) > TrialLifetime)
        {
            using var stream = SdlAudioStream.OpenCapture(bufferFrames, deviceRate: null, _ => { });
            trial = (time.GetTimestamp(), stream != null);
        }
        return trial.Value.Opened;
    }
}
