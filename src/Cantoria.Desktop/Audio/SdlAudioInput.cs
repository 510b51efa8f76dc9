/*
 * Records through a DeviceKeeper that exists only between Start and Stop, and judges whether a
 * microphone is available, by a trial opening if need be.
 */
using Cantoria.Media;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The default recording device.</summary>
sealed class SdlAudioInput(SoundSystem system, int bufferFrames) : IAudioInput
{
    static readonly TimeSpan TrialLifetime = TimeSpan.FromSeconds(3);

    DeviceKeeper? keeper;
    (long At, bool Opened)? trial;

    /// <summary>
    /// The cheap tests come first; only with ALSA and no open keeper is a device really opened.
    /// </summary>
    public bool IsAvailable =>
        system.Microphones > 0 && (keeper is { IsOpen: true } || system.ListsOnlyRealDevices || system.Locked(Opens));

    public int LatencyFrames => keeper?.BufferFrames ?? 0;

    public int AddedLatencyFrames => keeper?.AddedFrames ?? 0;

    public bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
    {
        keeper = new DeviceKeeper(
            system, "microphone", bufferFrames, frames => SdlAudioStream.OpenCapture(frames, deviceRate, receive));
        if (keeper.IsOpen)
            return true;
        // SDL's error is read before Stop, whose own calls into SDL could replace it.
        system.Log.LogWarning("No microphone could be opened: {Reason}", SDL_GetError());
        Stop();
        return false;
    }

    public void Stop()
    {
        keeper?.Dispose();
        keeper = null;
    }

    /// <summary>
    /// Runs under the gate. An answer is reused for three seconds, so frequent asking does not
    /// reopen the device each time.
    /// </summary>
    bool Opens()
    {
        if (trial is not { } last || system.Time.GetElapsedTime(last.At) > TrialLifetime)
        {
            using var stream = SdlAudioStream.OpenCapture(bufferFrames, deviceRate: null, _ => { });
            trial = (system.Time.GetTimestamp(), stream != null);
        }
        return trial.Value.Opened;
    }
}
