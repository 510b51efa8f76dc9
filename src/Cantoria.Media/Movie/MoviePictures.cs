namespace Cantoria.Media;

/// <summary>
/// Follows song time with the picture. The sound never waits for it: a picture that is late is skipped, and a decoder that has
/// been left behind is replaced. For one thread only.
/// </summary>
public sealed class MoviePictures : IDisposable
{
    /// <summary>Beyond this many seconds, starting afresh is quicker than catching up.</summary>
    const double FurthestBehind = 2;

    /// <summary>A step back that is not worth a new decoder, such as the one with which a paused song resumes.</summary>
    const int NegligibleFrames = 3;

    readonly PictureSegments segments;
    PictureDecoder decoder;

    internal MoviePictures(PictureSegments segments, (int Width, int Height) size)
    {
        this.segments = segments;
        Size = size;
        decoder = new(segments, 0, size);
    }

    /// <summary>The size to decode to. Matching the screen spares scaling every frame as it is drawn.</summary>
    public (int Width, int Height) Size { get; set; }

    public double FrameRate => segments.FrameRate;
    public StreamException? Failure => decoder.Failure;

    /// <summary>Whether there is a picture for the start, or for the place last sought.</summary>
    public bool IsReady => decoder.HasStarted;

    public void Seek(double seconds)
    {
        var frame = segments.FrameAt(seconds);
        if (Math.Abs(frame - decoder.NextFrame) > NegligibleFrames)
            Restart(frame);
    }

    /// <summary>The picture for a time, if it is a new one. The caller disposes it.</summary>
    public Picture? Take(double seconds)
    {
        var frame = segments.FrameAt(seconds);
        var picture = decoder.Take(frame);
        if (decoder.HasDelivered && (decoder.Size != Size || frame - decoder.NextFrame > FurthestBehind * FrameRate))
            Restart(frame);
        return picture;
    }

    public void Dispose() => decoder.Dispose();

    void Restart(int frame)
    {
        if (Failure is not null)
            return;
        decoder.Dispose();
        decoder = new(segments, frame, Size);
    }
}
