namespace Cantoria.Media;

/// <summary>Where the latest unbroken runs of a source lie on the output clock. The audio thread adds; any thread asks.</summary>
sealed class Timeline
{
    const int Remembered = 256;

    // Twice what readers look at, so that a run is not reused under them.
    readonly (long OutputFrame, long Position, long Length)[] runs = new (long, long, long)[2 * Remembered];
    long count;
    long position;

    public void Add(long outputFrame, int frames)
    {
        if (frames == 0)
            return;

        ref var last = ref runs[Math.Max(count - 1, 0) % runs.Length];
        if (count > 0 && last.OutputFrame + last.Length == outputFrame)
        {
            Volatile.Write(ref last.Length, last.Length + frames);
        }
        else
        {
            runs[count % runs.Length] = (outputFrame, position, frames);
            Volatile.Write(ref count, count + 1);
        }
        position += frames;
    }

    public long PositionAt(long outputFrame)
    {
        var known = Volatile.Read(ref count);
        var oldest = Math.Max(known - Remembered, 0);
        for (var i = known - 1; i >= oldest; i--)
        {
            ref var run = ref runs[i % runs.Length];
            if (run.OutputFrame <= outputFrame || i == oldest)
                return run.Position + Math.Clamp(outputFrame - run.OutputFrame, 0, Volatile.Read(ref run.Length));
        }
        return 0;
    }
}
