using Cantoria.Media;

namespace Grisk;

/// <summary>The song that was prepared last, on whichever surface.</summary>
public static class CurrentSong
{
    /// <summary>True while further frames alone would get the song nowhere: it waits for its download or its decoder.</summary>
    public static bool IsWaitingForData => Source?.IsWaitingForData == true;

    /// <summary>What to tell the member, in place of the usual words, if the song failed for want of ffmpeg.</summary>
    public static string? MissingDecoderNotice => Source?.Failure?.Fault == StreamFault.DecoderMissing
        ? "楽曲の再生には ffmpeg が必要です\nffmpeg をインストールしてから\nもう一度お試しください"
        : null;

    internal static ISongSource? Source
    {
        get => Stage.Find<ISongSource>();
        set => Stage.Current.Provide(value);
    }
}
