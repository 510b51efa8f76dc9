using Cantoria.Media;
using Cantoria.Realtime;

namespace Fennrow.Rtc;

/// <summary>Keeps the other members' sound just far enough ahead of the mixer that it does not run dry.</summary>
sealed class IncomingSound(RealtimeClient client, Mixer mixer) : IDisposable
{
    const int Margin = AudioFormat.SampleRate * 5 / 1000;
    const int MaxLead = AudioFormat.SampleRate / 10;
    const double ForgettingFrames = 10.0 * AudioFormat.SampleRate;

    readonly float[] block = new float[(MaxLead + Margin) * AudioFormat.Channels];
    long renderedBefore = mixer.RenderedFrames;
    double largestDemand = VoiceFormat.FrameSamples;

    public StreamSource Stream { get; } = mixer.OpenStream(Bus.Voices, capacityFrames: MaxLead + Margin);

    public void Pump()
    {
        long demand = mixer.RenderedFrames - renderedBefore;
        renderedBefore += demand;
        largestDemand = Math.Min(Math.Max(largestDemand * Math.Exp(-demand / ForgettingFrames), demand), MaxLead);

        int missing = (int)largestDemand + Margin - Stream.BufferedFrames;
        if (missing <= 0)
            return;
        var samples = block.AsSpan(0, missing * AudioFormat.Channels);
        client.ReadAudio(samples);
        Stream.Write(samples);
        Stream.IsPaused = false;
    }

    public void Dispose() => Stream.Dispose();
}
