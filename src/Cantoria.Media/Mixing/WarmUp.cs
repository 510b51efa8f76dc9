using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Media;

/// <summary>Runs the audio thread's code on a mixer that nobody hears, so that it is not compiled in the middle of a song.</summary>
public static class WarmUp
{
    public static void Run()
    {
        var device = new Device();
        using var mixer = new Mixer(device) { PitchRatio = KeyShifter.RatioOf(1) };
        using var microphone = new Microphone(mixer, new ReplayInput(mixer, []), NullLogger.Instance) { IsMonitored = true };
        using var capture = microphone.Capture();
        mixer.OpenStream(Bus.Music, capacityFrames: 1).IsPaused = false;
        mixer.Play(new ClipSource(SoundClip.Silence(milliseconds: 1000)), Bus.Effects);
        mixer.Start();
    }

    sealed class Device : IAudioOutput
    {
        public AudioRoute Route => AudioRoute.Wired;

        public int LatencyFrames => 0;

        public void Start(Action<Span<float>> render) => render(new float[AudioFormat.SampleRate * AudioFormat.Channels]);

        public void Stop() { }
    }
}
