using Cantoria.Media;
using Cantoria.Realtime;

namespace Fennrow.Rtc;

/// <summary>Keeps the other members' sound just far enough ahead of the mixer that it does not run dry.</summary>
sealed class IncomingSound(RealtimeClient client, Mixer mixer) : IDisposable
{
    const int Margin = AudioFormat.SampleRate * 5 / 1000;
    const int MaxLead = AudioFormat.SampleRate / 10;
    const int Period = AudioFormat.SampleRate;

    readonly float[] block = new float[(MaxLead + Margin) * AudioFormat.Channels];
    readonly SampleTap played = new(AudioFormat.Channels);
    long renderedBefore = mixer.RenderedFrames;
    long readUpTo;

    // The most that the mixer took between two pumps, in this period and in the one before.
    long largestDemand, formerDemand = VoiceFormat.FrameSamples;

    public StreamSource Stream { get; } = mixer.OpenStream(Bus.Voices, capacityFrames: MaxLead + Margin);

    public void Pump()
    {
        long demand = mixer.RenderedFrames - renderedBefore;
        if ((renderedBefore + demand) / Period != renderedBefore / Period)
            (formerDemand, largestDemand) = (largestDemand, 0);
        renderedBefore += demand;
        largestDemand = Math.Max(largestDemand, demand);

        int missing = (int)Math.Min(Math.Max(largestDemand, formerDemand), MaxLead) + Margin - Stream.BufferedFrames;
        if (missing <= 0)
            return;
        var samples = block.AsSpan(0, missing * AudioFormat.Channels);
        client.ReadAudio(samples);
        Stream.Write(samples);
        played.Write(samples);
        Stream.IsPaused = false;
    }

    /// <summary>Copies what has been played since the last call, and answers how many frames. For one thread only.</summary>
    public int ReadPlayed(Span<float> left, Span<float> right)
    {
        // Whoever comes back after a long time wants the sound from now on.
        if (played.Written - readUpTo > Period)
            readUpTo = played.Written;
        int frames = (int)Math.Min(played.Written - readUpTo, Math.Min(left.Length, right.Length));
        var stereo = new float[frames * AudioFormat.Channels];
        played.Read(readUpTo, stereo);
        readUpTo += frames;
        for (int i = 0; i < frames; i++)
            (left[i], right[i]) = (stereo[2 * i], stereo[2 * i + 1]);
        return frames;
    }

    public void Dispose() => Stream.Dispose();
}
