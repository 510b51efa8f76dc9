using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>Puts a stream's frames back in order and hands them out evenly, as early as the link allows.</summary>
sealed class JitterBuffer
{
    const int Capacity = 50;
    const int MaxConcealedInARow = 6;

    // Skipping is heard, so a small excess is left alone for a while, and only a great one is worked off quickly. One that
    // lasts would leave the whole song late, so it goes too, a frame at a time and seconds apart.
    const int ToleratedExcess = FrameSamples * 11 / 10;
    const int LastingExcess = FrameSamples / 2;
    const int GreatExcess = FrameSamples * 4;
    const int FramesBetweenSkips = 10;
    const int FramesBeforeLastingSkip = 150;

    readonly SortedList<long, byte[]> frames = [];
    readonly PlayoutDelay delay = new();
    long next, newest = -1;
    int concealedInARow, playedSinceSkip, framesInExcess;
    bool isPlaying, hasPlayed;

    public VoiceStatistics Statistics { get; private set; }

    /// <param name="now">The listener's sample count.</param>
    public void Add(VoicePacket packet, long now)
    {
        long number = packet.Number;
        if (!isPlaying && frames.Count == 0)
            delay.Reset();
        else if (number > newest + 1)
            delay.NoteLoss();
        newest = Math.Max(newest, number);
        delay.NoteArrival(now - number * FrameSamples);

        if (!TryStore(number, packet.Frame))
            Statistics = Statistics with { Discarded = Statistics.Discarded + 1 };
        if (isPlaying && !packet.Previous.IsEmpty)
            TryStore(number - 1, packet.Previous);
        Statistics = Statistics with { Buffered = frames.Count };
    }

    /// <summary>What to play at the listener's sample count <paramref name="now"/>.</summary>
    public Playout Take(long now)
    {
        if (!isPlaying && !TryStart(now))
            return default;

        // Playing early is no harm as long as the frame is here; waiting for one that is not yet, rather than making it up at
        // once, lets the delay grow by what the link needs. A frame made up where a real one was at hand is a hole in the sound.
        long excess = now - next * FrameSamples - delay.Wanted();
        if (excess < -FrameSamples / 4 && !frames.ContainsKey(next) && concealedInARow < MaxConcealedInARow / 2)
            return Conceal();

        framesInExcess = excess > LastingExcess ? framesInExcess + 1 : 0;
        byte[]? skipped = null;
        bool isBehind = excess > (playedSinceSkip >= FramesBetweenSkips ? ToleratedExcess : GreatExcess)
            || framesInExcess >= FramesBeforeLastingSkip;
        if (isBehind && frames.ContainsKey(next + 1))
        {
            frames.Remove(next++, out skipped);
            (playedSinceSkip, framesInExcess) = (0, 0);
        }

        if (frames.Remove(next, out var frame))
        {
            concealedInARow = 0;
            playedSinceSkip++;
            Statistics = Statistics with { Buffered = frames.Count };
            return new Playout(true, next++, frame, skipped);
        }
        if (concealedInARow >= MaxConcealedInARow)
        {
            isPlaying = false;
            return default;
        }
        if (frames.Count > 0)
            Statistics = Statistics with { Lost = Statistics.Lost + 1 };
        next++;
        return Conceal();
    }

    bool TryStart(long now)
    {
        while (frames.Count > 1 && now - frames.Keys[0] * FrameSamples - delay.Wanted() > ToleratedExcess)
            frames.RemoveAt(0);
        if (frames.Count == 0 || now - frames.Keys[0] * FrameSamples < delay.Wanted())
            return false;
        (next, concealedInARow, framesInExcess, isPlaying, hasPlayed) = (frames.Keys[0], 0, 0, true, true);
        return true;
    }

    Playout Conceal()
    {
        concealedInARow++;
        Statistics = Statistics with { Concealed = Statistics.Concealed + 1 };
        return new Playout(true, next - 1, null, null);
    }

    // After a pause, late frames and second copies of what has been played or made up are stale, and would be heard twice.
    // A sender that starts again counts from the beginning, far behind.
    bool TryStore(long number, ReadOnlySpan<byte> frame)
    {
        bool isStale = number < next && (isPlaying || (hasPlayed && number >= next - Capacity));
        if (isStale || frames.ContainsKey(number))
            return false;
        if (frames.Count == Capacity)
            frames.RemoveAt(0);
        frames.Add(number, frame.ToArray());
        return true;
    }

    /// <param name="IsDue">False while the stream is silent.</param>
    /// <param name="Frame">Null when it has to be made up.</param>
    /// <param name="Skipped">The frame before it, when that is left out to catch up.</param>
    public readonly record struct Playout(bool IsDue, long Number, byte[]? Frame, byte[]? Skipped);
}
