namespace Cantoria.Ffmpeg;

/// <summary>There is no ffmpeg to run on this machine.</summary>
public sealed class FfmpegMissingException(Exception? cause = null) : FfmpegException(
    "ffmpeg was not found. Cantoria needs it to play songs: install it (apt install ffmpeg, brew install ffmpeg) " +
    "and make sure that it is on the PATH.", cause);
