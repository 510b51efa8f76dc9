/*
 * Scales by 32767 both ways and clamps before encoding, so 1.5 becomes 32767 and -1 becomes
 * -32767, while -32768 decodes to just under -1.
 */
namespace Cantoria.Media;

/// <summary>Between floats and 16-bit samples.</summary>
public static class Pcm
{
    public static short Encode(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    public static float Decode(short sample) => sample / (float)short.MaxValue;

    public static void Encode(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = Encode(samples[i]);
    }
}
