using Cantoria.Media;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The default recording device.</summary>
sealed class SdlAudioInput(TimeProvider time, ILogger log) : IAudioInput
{
    DeviceKeeper? keeper;

    public bool IsAvailable
    {
        get
        {
            using var devices = SDL_GetAudioRecordingDevices();
            return devices is { Count: > 0 };
        }
    }

    public int LatencyFrames => keeper?.BufferFrames ?? 0;

    public bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
    {
        keeper = new DeviceKeeper("microphone", () => SdlAudioStream.OpenCapture(deviceRate, receive), () => { }, time, log);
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
}
