using Cantoria.Media;

namespace Grisk.Cinvo;

public sealed partial class Player
{
    /// <summary>How a song's playback stood when it was stopped.</summary>
    public sealed record PlayerStatistics(
        bool bAdoPause, bool bAdoBufferingPause, bool bAdoEndOfDecode, bool bAdoIsAudioStreamExhausted,
        int nTotalSegmentCount, uint nDownloadedSegmentCount, ulong segReadCount, bool isVideoDecoderErrorOccured);

    /// <summary>
    /// One download. The status code is HTTP's, the raw code the socket's, and the last a <see cref="StreamFault"/>.
    /// </summary>
    public sealed record NetStmReadHistory(
        long readIndex, string urlPart, ulong readByte, ulong contentLength, int statusCode, int rawErrorCode, int netStmStatus);

    /// <summary>Of the last stop.</summary>
    public PlayerStatistics? Statistics { get; private set; }

    /// <summary>Of the last stop.</summary>
    public IReadOnlyList<NetStmReadHistory> SegmentReadHistory { get; private set; } = [];

    /// <summary>Why the last song that was prepared ended in <see cref="Status.Error"/>.</summary>
    public StreamException? Failure { get; private set; }

    /// <summary>The <see cref="StreamFault"/> of the failure.</summary>
    public int vodStmStatus => (int)(Failure?.Fault ?? StreamFault.None);

    /// <summary>The HTTP status with which the service refused, or 0.</summary>
    public int netStmStatus => (int)(Failure?.StatusCode ?? 0);

    void CollectDiagnostics(MovieStream ended)
    {
        SegmentReadHistory =
        [
            .. ended.Downloader.History.Select((read, index) => new NetStmReadHistory(
                index, read.Name, (ulong)read.Bytes, (ulong)read.ContentLength,
                read.StatusCode, read.SocketError, (int)read.Fault)),
        ];
        Statistics = new(
            bAdoPause: paused,
            bAdoBufferingPause: playback?.IsBuffering == true,
            bAdoEndOfDecode: playback is not null && playback.BufferedMs == playback.DurationMs,
            bAdoIsAudioStreamExhausted: playback?.HasEnded == true,
            nTotalSegmentCount: ended.Content?.SoundSegments ?? 0,
            nDownloadedSegmentCount: (uint)ended.SoundSegmentsRead,
            segReadCount: (ulong)SegmentReadHistory.Count,
            isVideoDecoderErrorOccured: ended.Content?.Pictures.Failure?.Fault == StreamFault.Corrupt);
    }
}
