namespace Cantoria.Realtime;

/// <summary>The one audio format of a room. A "sample" is one instant of both channels.</summary>
public static class VoiceFormat
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>The 20 ms that are coded and sent together.</summary>
    public const int FrameSamples = SampleRate / 50;

    /// <summary>A place in a stream as its time stamp, which wraps round every 71 minutes.</summary>
    public static uint ToMicroseconds(long samples) => unchecked((uint)(samples * 1_000_000 / SampleRate));
}
