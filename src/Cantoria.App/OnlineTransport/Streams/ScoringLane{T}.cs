namespace TolvSmph.OnlineKaraoke;

/// <summary>The send and receive queues of records that take the same number of bytes each on the wire.</summary>
sealed class ScoringLane<T>(Func<T, double> timeOf, Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
    : ScoringLane where T : struct
{
    // More than half a minute of the densest kind. A member that plays no song takes none out, so the oldest give way.
    const int Capacity = 4096;

    // Measured rather than counted, so that it follows the layout that write gives.
    readonly int size = SizeOf(write);
    readonly Queue<T> outgoing = [];
    readonly Queue<T> incoming = [];

    public void Add(T record) => Enqueue(outgoing, record);

    /// <summary>Gives out the oldest received record once playback has reached its time.</summary>
    public bool TryTake(out T record, double time)
    {
        var isDue = incoming.TryPeek(out var oldest) && time >= timeOf(oldest);
        record = isDue ? incoming.Dequeue() : default;
        return isDue;
    }

    public override int Pack(BinaryWriter packet, int room)
    {
        var count = Math.Min(outgoing.Count, room / size);
        for (var i = 0; i < count; i++)
            write(packet, outgoing.Dequeue());
        return count;
    }

    public override bool Unpack(BinaryReader packet, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (packet.BaseStream.Length - packet.BaseStream.Position < size)
                return false;
            // A time that is never reached would hold up every record behind it.
            if (read(packet) is var record && double.IsFinite(timeOf(record)))
                Enqueue(incoming, record);
        }
        return true;
    }

    public override void DropUntil(double time)
    {
        while (TryTake(out _, time))
        {
        }
    }

    public override void Reset()
    {
        outgoing.Clear();
        incoming.Clear();
    }

    static int SizeOf(Action<BinaryWriter, T> write)
    {
        using var sizing = new BinaryWriter(new MemoryStream());
        write(sizing, default);
        sizing.Flush();
        return (int)sizing.BaseStream.Length;
    }

    static void Enqueue(Queue<T> queue, T record)
    {
        if (queue.Count == Capacity)
            queue.Dequeue();
        queue.Enqueue(record);
    }
}
