using Cantoria.Media;

namespace Grisk;

/// <summary>What <see cref="SongClock"/> needs of a player.</summary>
interface ISongSource
{
    SongPlayback? Playback { get; }

    bool IsWaitingForData { get; }

    StreamException? Failure { get; }
}
