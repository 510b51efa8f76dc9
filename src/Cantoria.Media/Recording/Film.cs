namespace Cantoria.Media;

/// <summary>The shape of a take's picture. Its time is the song's.</summary>
public static class Film
{
    public const int Width = 640, Height = 360, FramesPerSecond = 24;

    /// <summary>The ffmpeg filter that cuts a picture of any shape to this one.</summary>
    internal static string Fitting => $"scale={Width}:{Height}:force_original_aspect_ratio=increase,crop={Width}:{Height}";

    public static long PictureAt(long songFrame) => songFrame * FramesPerSecond / AudioFormat.SampleRate;
}
