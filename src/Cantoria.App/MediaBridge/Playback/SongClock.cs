using Cantoria.Media;

namespace Grisk;

/// <summary>The song that was prepared last, on whichever surface, for those who follow it without driving it.</summary>
public static class SongClock
{
    /// <summary>Keeps song time, and maps the output clock to it. Null while there is no song.</summary>
    public static SongPlayback? Playback => Source?.Playback;

    /// <summary>True while further frames alone would get the song nowhere: it waits for its download or its decoder.</summary>
    public static bool IsWaitingForData => Source?.IsWaitingForData == true;

    /// <summary>What to tell the member, in place of the usual words, if the song failed for want of ffmpeg.</summary>
    public static string? MissingDecoderNotice => Source?.Failure?.Fault == StreamFault.DecoderMissing
        ? "楽曲の再生には ffmpeg が必要です\nffmpeg をインストールしてから\nもう一度お試しください"
        : null;

    static ISongSource? Source => Stage.Find<ISongSource>();

    internal static void Follow(ISongSource source) => Stage.Current.Provide(source);
}
