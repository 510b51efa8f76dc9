namespace Cantoria.Media;

/// <summary>Plays the captured voice back, as soon after it came in as the two devices' rhythms allow.</summary>
sealed class MonitorSource(SampleTap captured, VoiceEffect effect) : AudioSource
{
    const int ReviewFrames = AudioFormat.SampleRate / 2;
    const int Margin = 48;
    const int MaxBacklog = AudioFormat.SampleRate / 10;
    const int Splice = 96;

    readonly float[] voice = new float[Mixer.MaxBlock];
    long next;
    long expectedFrame = -1;
    long leastSpare = long.MaxValue;
    int sinceReview;
    bool isBroken;
    float lastSample;
    float step;

    protected override bool Read(Span<float> stereo, long outputFrame)
    {
        var block = voice.AsSpan(0, stereo.Length / 2);
        var newest = captured.Written;
        if (outputFrame != expectedFrame || newest - next > MaxBacklog)
            Skip(Math.Max(newest - block.Length - next, 0));
        expectedFrame = outputFrame + block.Length;

        // Running dry lengthens the queue by itself; what was never needed for a while is cut out again.
        leastSpare = Math.Min(leastSpare, newest - next - block.Length);
        if ((sinceReview += block.Length) >= ReviewFrames)
            Skip(leastSpare > 2 * Margin ? leastSpare - Margin : 0);

        var count = (int)Math.Min(block.Length, newest - next);
        block.Clear();
        captured.Read(next, block[..count]);
        next += count;
        Smooth(block, count);
        effect.Process(block, stereo);
        return true;
    }

    void Skip(long frames)
    {
        next += frames;
        isBroken |= frames > 0;
        (sinceReview, leastSpare) = (0, long.MaxValue);
    }

    // Wherever the voice is cut, the step in the wave is spread over two milliseconds.
    void Smooth(Span<float> block, int count)
    {
        for (var i = 0; i < block.Length; i++)
        {
            if (i == count || (i == 0 && isBroken))
                step = lastSample - block[i];
            step = Math.Abs(step) < 1e-6f ? 0 : step * (1 - 3f / Splice);
            lastSample = block[i] += step;
        }
        isBroken = count < block.Length;
    }
}
