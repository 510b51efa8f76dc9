using System.Threading.Channels;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>
/// One ffmpeg that decodes the picture from a given frame on, at a given size, a few frames ahead of its reader.
/// </summary>
sealed class PictureDecoder : IDisposable
{
    const int FramesAhead = 4;

    readonly Channel<Picture> ready = Channel.CreateBounded<Picture>(FramesAhead);
    readonly BackgroundWork work = new();
    readonly PictureSegments segments;

    public PictureDecoder(PictureSegments segments, int firstFrame, (int Width, int Height) size)
    {
        this.segments = segments;
        Size = size;
        NextFrame = firstFrame;
        work.Run(cancel => DecodeAsync(firstFrame, cancel));
    }

    public (int Width, int Height) Size { get; }
    public StreamException? Failure => work.Failure;

    /// <summary>The number of the frame that will be taken next.</summary>
    public int NextFrame { get; private set; }

    /// <summary>Whether the decoder is past its start, which takes a few tenths of a second.</summary>
    public bool HasStarted => HasDelivered || ready.Reader.TryPeek(out _);

    public bool HasDelivered { get; private set; }

    /// <summary>The newest decoded picture up to the given frame, if it has not been taken yet. Older ones are dropped.</summary>
    public Picture? Take(int frame)
    {
        Picture? newest = null;
        while (NextFrame <= frame && ready.Reader.TryRead(out var picture))
        {
            newest?.Dispose();
            newest = picture;
            NextFrame++;
            HasDelivered = true;
        }
        return newest;
    }

    public void Dispose()
    {
        work.Dispose();
        while (ready.Reader.TryRead(out var picture))
            picture.Dispose();
    }

    async Task DecodeAsync(int firstFrame, CancellationToken cancel)
    {
        var (playlist, rate) = (segments.Playlist, segments.FrameRate);
        var firstSegment = playlist.IndexAt((firstFrame + 0.5) / rate);
        var skipped = firstFrame - (int)Math.Round(playlist.Segments[firstSegment].Start * rate);

        // Time stamps start over wherever a background loops, so frames are counted instead.
        using var ffmpeg = FfmpegProcess.Start(
        [
            "-threads", 2, .. SegmentFeed.InputArguments, "-map", "0:v:0", "-filter_threads", 1,
            "-vf", $"trim=start_frame={skipped},setpts=N/TB,scale={Size.Width}:{Size.Height}:flags=bilinear",
            "-fps_mode", "passthrough", "-threads", 1, "-pix_fmt", "bgra", "-f", "rawvideo", "pipe:1",
        ], cancel);
        work.Run(_ => ffmpeg.FeedAsync(firstSegment, playlist.Segments.Count, segments.GetAsync, cancel));

        for (var number = firstFrame; number < segments.FrameCount; number++)
        {
            var picture = new Picture(Size.Width, Size.Height, number, number / rate);
            if (!await ffmpeg.TryReadAsync(picture.Pixels, cancel))
            {
                await ffmpeg.FinishAsync(cancel);
                throw new StreamException(StreamFault.Corrupt, "The picture ends before the song does.");
            }
            await ready.Writer.WriteAsync(picture, cancel);
        }
    }
}
