using static Cantoria.Realtime.VoiceFormat;

namespace Cantoria.Realtime;

/// <summary>Puts a stream's frames back in order and hands them out evenly, as early as the link allows.</summary>
sealed class JitterBuffer
{
    const int Capacity = 50;
    const int MaxConcealedInARow = 6;

    // Skipping is heard, so a small excess is left alone, and only a great one is worked off quickly.
    const int ToleratedExcess = FrameSamples * 11 / 10;
    const int GreatExcess = FrameSamples * 4;
    const int FramesBetweenSkips = 10;

    readonly SortedList<long, byte[]> frames = [];
    readonly PlayoutDelay delay = new();
    long next, newest = -1;
    int concealedInARow, playedSinceSkip;
    bool isPlaying;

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

        long excess = now - next * FrameSamples - delay.Wanted();
        if (excess < -FrameSamples / 4 && concealedInARow < MaxConcealedInARow / 2)
            return Conceal();

        byte[]? skipped = null;
        bool isBehind = excess > (playedSinceSkip >= FramesBetweenSkips ? ToleratedExcess : GreatExcess);
        if (isBehind && frames.ContainsKey(next + 1))
        {
            frames.Remove(next++, out skipped);
            playedSinceSkip = 0;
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
        (next, concealedInARow, isPlaying) = (frames.Keys[0], 0, true);
        return true;
    }

    Playout Conceal()
    {
        concealedInARow++;
        Statistics = Statistics with { Concealed = Statistics.Concealed + 1 };
        return new Playout(true, next - 1, null, null);
    }

    bool TryStore(long number, ReadOnlySpan<byte> frame)
    {
        if ((isPlaying && number < next) || frames.ContainsKey(number))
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
