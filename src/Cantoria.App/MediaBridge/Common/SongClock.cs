namespace Grisk;

/// <summary>Ties the mixer's output clock to the song that is playing, for all that must follow it to the sample.</summary>
public static class SongClock
{
    static State Current => Stage.Local<State>();

    /// <summary>A player says where its song lies on the output clock. The latest to say so is followed.</summary>
    public static void Follow(Func<long, long> songFrameAt) => Current.SongFrameAt = songFrameAt;

    /// <summary>The song's frame at a frame of the output clock. It stands still in a pause; null before any song.</summary>
    public static long? SongFrameAt(long outputFrame) => Current.SongFrameAt?.Invoke(outputFrame);

    /// <summary>The same, but null unless the song plays on through that many frames from there.</summary>
    public static long? PlayingAt(long outputFrame, int frames) =>
        SongFrameAt(outputFrame) is { } start && SongFrameAt(outputFrame + frames) == start + frames ? start : null;

    sealed class State
    {
        public Func<long, long>? SongFrameAt { get; set; }
    }
}
