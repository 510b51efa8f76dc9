namespace Cantoria.Media;

/// <summary>The one format sound has inside the app: 48 kHz floats, interleaved stereo out and mono in.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    public static long ToFrames(double milliseconds) => (long)Math.Round(milliseconds * SampleRate / 1000);

    public static double ToMilliseconds(long frames) => frames * 1000.0 / SampleRate;
}
