namespace Cantoria.Media;

/// <summary>
/// How many frames a playback stream holds between the mixer and the speaker. Where a sound server says what it holds of
/// the stream (its buffer and the sink's own latency), that is what counts, since a server may hold one of the device's
/// buffers or several, and more the longer they are. Each report is one moment's fill, which swings by a block as the
/// stream is drained and topped up, so the mean of the latest is taken. Until a stream has been reported on, and where no
/// server answers, the device's buffers as SDL reports them count, with what its demand shows a server to hold beyond them.
/// </summary>
/// <param name="queuedBuffers">How many of the device's buffers it holds by its own account.</param>
public sealed class OutputLatency(int queuedBuffers)
{
    /// <summary>A few seconds of reports, asked for a few times a second.</summary>
    const int KeptReports = 16;

    readonly Lock gate = new();
    readonly int[] reports = new int[KeptReports];
    int reportCount, nextReport, firstStreamFrames = -1;
    bool isResting;
    volatile int generation, reportedFrames = -1, bufferFrames, addedBufferFrames, grownFrames;

    /// <summary>The frames that the stream holds now.</summary>
    public int Frames => reportedFrames is >= 0 and var reported ? reported : queuedBuffers * bufferFrames + grownFrames;

    /// <summary>How many of those have come since the first stream, as longer buffers against stutter.</summary>
    public int AddedFrames
    {
        get
        {
            // A first stream that played nothing before it was replaced is taken to have held as much for each frame of
            // its buffers as this one does.
            var (reported, first, buffer, added) =
                (reportedFrames, Volatile.Read(ref firstStreamFrames), bufferFrames, addedBufferFrames);
            if (reported < 0)
                return queuedBuffers * added + grownFrames;
            return first >= 0 ? Math.Max(reported - first, 0) : (int)((long)reported * added / Math.Max(buffer, 1));
        }
    }

    /// <summary>Whether the server has reported on the stream that plays now.</summary>
    public bool IsReported => reportedFrames >= 0;

    /// <summary>Whether it has done so often enough for the mean to be settled.</summary>
    public bool IsSettled => Volatile.Read(ref reportCount) == KeptReports;

    /// <summary>Stamps a question to the server, so that an answer about a stream since closed can be told.</summary>
    public int Generation => generation;

    /// <summary>A stream was opened, with buffers of this length, this much longer than the first stream's.</summary>
    public void Opened(int bufferFrames, int addedBufferFrames)
    {
        lock (gate)
        {
            // The first stream's mean stays the measure of what later ones add.
            if (firstStreamFrames < 0 && reportCount > 0)
                Volatile.Write(ref firstStreamFrames, Mean());
            (generation, reportCount, nextReport, reportedFrames) = (generation + 1, 0, 0, -1);
            (this.bufferFrames, this.addedBufferFrames, grownFrames) = (bufferFrames, addedBufferFrames, 0);
        }
    }

    /// <summary>What the device's demand shows a server to hold beyond the buffers that it was opened with.</summary>
    public void Grew(int frames) => grownFrames = frames;

    /// <summary>
    /// While set, what the server says is ignored: a stream fed only now and then, while there is nothing to play, holds
    /// less than it will. What it said of the stream before still holds.
    /// </summary>
    public bool IsResting
    {
        set
        {
            lock (gate)
                (isResting, generation) = (value, generation + 1);
        }
    }

    /// <summary>What the server holds of the stream, in answer to a question stamped with <paramref name="askedIn"/>.</summary>
    public void Report(int askedIn, int frames)
    {
        lock (gate)
        {
            if (askedIn != generation || isResting || frames < 0)
                return;
            reports[nextReport] = frames;
            (nextReport, reportCount) = ((nextReport + 1) % KeptReports, Math.Min(reportCount + 1, KeptReports));
            reportedFrames = Mean();
            if (firstStreamFrames < 0 && reportCount == KeptReports && addedBufferFrames == 0)
                Volatile.Write(ref firstStreamFrames, reportedFrames);
        }
    }

    int Mean()
    {
        long sum = 0;
        for (var i = 0; i < reportCount; i++)
            sum += reports[i];
        return (int)Math.Round((double)sum / reportCount);
    }
}
