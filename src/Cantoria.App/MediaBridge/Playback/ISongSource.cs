using Cantoria.Media;

namespace Grisk;

/// <summary>What <see cref="CurrentSong"/> needs of a player.</summary>
interface ISongSource
{
    bool IsWaitingForData { get; }

    StreamException? Failure { get; }
}
