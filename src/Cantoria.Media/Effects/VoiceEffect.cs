namespace Cantoria.Media;

/// <summary>
/// A karaoke amplifier's microphone channel: a volume and a repeating, darkening echo, each set from −15 to 15.
/// </summary>
public sealed class VoiceEffect
{
    public const int MinLevel = -15;
    public const int MaxLevel = 15;

    const int EchoFrames = AudioFormat.SampleRate * 165 / 1000;
    const float Damping = 0.4f;
    const float Glide = 1f / 480;

    readonly float[] echo = new float[EchoFrames];

    // Smearing the repeats differently for each ear makes them a room and not a second singer.
    readonly AllPass[] left = [new(556), new(341)];
    readonly AllPass[] right = [new(613), new(277)];
    float gain;
    float wet;
    float darkened;
    int at;

    /// <summary>The lowest level is silence; 0 leaves the voice as loud as it came.</summary>
    public int VolumeLevel { get; set => field = Math.Clamp(value, MinLevel, MaxLevel); }

    /// <summary>The lowest level is a dry voice.</summary>
    public int EchoLevel { get; set => field = Math.Clamp(value, MinLevel, MaxLevel); }

    /// <summary>The lowest level means "don't let me hear myself sing", so for a recorded voice it counts as 0.</summary>
    internal bool IsReplaying { get; set; }

    public void Process(ReadOnlySpan<float> voice, Span<float> stereo)
    {
        var level = IsReplaying && VolumeLevel == MinLevel ? 0 : VolumeLevel;
        var targetGain = level == MinLevel ? 0 : MathF.Pow(10, level * (level < 0 ? 1.6f : 0.8f) / 20);
        var amount = (EchoLevel - MinLevel) / (float)(MaxLevel - MinLevel);
        var feedback = 0.3f + 0.3f * amount;

        for (var i = 0; i < voice.Length; i++)
        {
            gain += Math.Clamp(targetGain - gain, -Glide, Glide);
            wet += Math.Clamp(0.7f * amount - wet, -Glide, Glide);

            // The tiny offset keeps the dying tail out of the denormal range, where arithmetic crawls.
            darkened += (echo[at] - darkened) * Damping + 1e-20f;
            echo[at] = voice[i] + darkened * feedback;
            at = (at + 1) % EchoFrames;

            stereo[2 * i] = gain * (voice[i] + wet * left[1].Next(left[0].Next(darkened)));
            stereo[2 * i + 1] = gain * (voice[i] + wet * right[1].Next(right[0].Next(darkened)));
        }
    }

    sealed class AllPass(int length)
    {
        const float Diffusion = 0.5f;

        readonly float[] line = new float[length];
        int at;

        public float Next(float sample)
        {
            var result = line[at] - Diffusion * sample;
            line[at] = sample + Diffusion * result;
            at = (at + 1) % line.Length;
            return result;
        }
    }
}
