using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Media;

/// <summary>
/// Runs the audio thread's code on a mixer that nobody hears, so that it is not compiled in the middle of a song.
/// </summary>
public static class WarmUp
{
    public static async Task RunAsync()
    {
        var device = new OfflineOutput();
        using var mixer = new Mixer(device) { PitchRatio = KeyShifter.RatioOf(1) };
        using var microphone = new Microphone(mixer, new ReplayInput(mixer, []), NullLogger.Instance) { IsMonitored = true };
        using var capture = microphone.Capture();
        mixer.OpenStream(Bus.Music, capacityFrames: 1).IsPaused = false;
        mixer.Play(new ClipSource(SoundClip.Silence(milliseconds: 1000)), Bus.Effects);
        mixer.Start();

        // The runtime only optimises what is still being called a moment after it was first seen.
        var second = new float[AudioFormat.SampleRate * AudioFormat.Channels];
        for (var round = 0; round < 4; round++)
        {
            device.Render(second);
            await Task.Delay(TimeSpan.FromSeconds(0.25));
        }
    }
}
