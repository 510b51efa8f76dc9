namespace Cantoria.Ffmpeg;

/// <summary>ffmpeg could not do what it was asked.</summary>
public class FfmpegException(string message, Exception? cause = null) : IOException(message, cause);
