using Grisk.Cinvo;

namespace TolvSmph;

public sealed partial class KaraokeManager
{
    public enum State { Stop, Preparing, Ready, Playing, ScoreResult, PrepareRecReplayRetry, Error }

    public enum ErrorType
    {
        NoError, StartGetStreamingUrlFailed, GetStreamingUrlFailed, PlaybackFailed,
        InterruptedWhileScoring, InterruptedWhileRecording, InterruptedWhileReplaying,
        InternetDisconnected, MicDisconnected, ScoringFailed,
        GapOccurred = 11, RecordingFailed, RecordDataMissing, UnknownError,
    }

    /// <summary>Whether and how a song is scored. The numbers travel between the members of a room.</summary>
    public enum KaraokeMode { Normal, Vantle, Scoring, NumKaraokeMode }

    public enum RecordingMode { None, Record, Replay }

    public enum RecordingTarget { None, Audio, Video, NumRecordingTarget }

    public enum OnlineKaraokeMode { OFF, Singer, Listener }

    enum InnerState
    {
        StartGetUrl, GettingUrl, Prepare, Preparing, StopPrepare, Ready, Starting, Playing, Playend, Stopping,
        CheckingScore, CommunicationWithServer, Stop, ShowDialog, Error,
    }

    /// <summary>The song that a session is set up with.</summary>
    public record struct SongInformation()
    {
        /// <summary>In place of the contents id of a version that the song does not have.</summary>
        public const ulong NoContents = ulong.MaxValue;

        public string RequestNo { get; set; } = "";
        public ulong OriginalContentsId { get; set; }
        public uint LegacyArtistCode { get; set; }
        public string SongName { get; set; } = "";
        public string ArtistName { get; set; } = "";

        /// <summary>The song is among the member's favourites; the panel's heart says so.</summary>
        public bool IsFavorite { get; set; }

        /// <summary>The version is chosen by the three ids below rather than by duet type.</summary>
        public bool UseLegacyContentsInfo { get; set; }

        public ulong DefaultContentsId { get; set; }
        public ulong GuideVocalContentsId { get; set; } = NoContents;
        public ulong OriginalVideoContentsId { get; set; } = NoContents;

        /// <summary>Its keys are the song's duet types.</summary>
        public IReadOnlyDictionary<byte, int>? GuideVocalValues { get; set; }
    }

    /// <summary>How a playback stood when it ended. The player's own records exist for the movie only.</summary>
    public sealed record PlaybackStatistics(
        Player.PlayerStatistics? latestPlayerStats, IReadOnlyList<Player.NetStmReadHistory> latestSegmentReadHistory,
        string requestNo, float playbackTime, double mbpsAvg, int netStmStatus, int vodStmStatus);
}
