/*
 * Makes one second of picture at a time by running ffmpeg, with SegmentCache keeping the results.
 * OpenVideoAsync reads from a place in the song's video; OpenLoopAsync pipes in the painted frames
 * of a backdrop. Both end in OpenAsync, which adds the common encoding options and gives the cache
 * a key and a function to call if the segment is not there yet. A segment's content and timestamps
 * follow from its index, so segments can be made in any order.
 */
using Cantoria.Ffmpeg;
using SkiaSharp;
using static System.FormattableString;

namespace Cantoria.Service.Streaming;

/// <summary>Makes H.264 segments of a song's video or of a backdrop, each by itself, so that any can be the first.</summary>
sealed class PictureEncoder(SegmentCache cache)
{
    public const int FrameRate = 30, SegmentSeconds = 1, LoopSegments = 12;
    const int SegmentFrames = FrameRate * SegmentSeconds;

    /// <summary>How many segments a video fills. A scrap at its end is left out, as it might hold no frame.</summary>
    public static int SegmentsOf(double videoSeconds, int gapMs) =>
        Math.Max((int)Math.Ceiling((videoSeconds - gapMs / 1000.0 - 0.5) / SegmentSeconds), 0);

    /// <param name="gapMs">How far into the video the song starts; negative if the video starts later.</param>
    public Task<Stream> OpenVideoAsync(MediaFile video, int gapMs, PictureQuality quality, int index, CancellationToken cancel)
    {
        // Where the segment begins in the video, negative before its first frame. With a gap of
        // -1500 ms, index 0 gives -1.5 and is all padding, index 1 gives -0.5 and is padded for
        // half a second, and index 2 seeks to 0.5.
        var start = index * SegmentSeconds + gapMs / 1000.0;
        var (width, height) = (quality.Width, quality.Height);
        // Fits the picture inside the frame by its display aspect and centres it: 4:3 in 1280x720
        // becomes 960x720 with bars at the sides. The last frame repeats without end, so a video
        // that runs out still fills the segment; -frames:v stops it.
        var filters = string.Join(',',
            $"fps={FrameRate}:start_time=0",
            $"scale='min({width},{height}*dar)':'min({height},{width}/dar)':out_color_matrix=bt709:out_range=tv",
            "format=yuv420p,setsar=1",
            $"pad={width}:{height}:-1:-1",
            Invariant($"tpad=start_duration={Math.Clamp(-start, 0, SegmentSeconds):F3}:stop=-1:stop_mode=clone"));
        object[] input = ["-ss", Invariant($"{Math.Max(start, 0):F3}"), .. FfmpegProcess.FileInput(video.Path), "-vf", filters];
        return OpenAsync(video.ToString(), input, quality, index, (_, _) => Task.CompletedTask, cancel);
    }

    public Task<Stream> OpenLoopAsync(Backdrop backdrop, PictureQuality quality, int index, CancellationToken cancel)
    {
        object[] input =
        [
            "-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{Backdrop.Width}x{Backdrop.Height}", "-r", FrameRate, "-i", "pipe:0",
            "-vf", $"scale={quality.Width}:{quality.Height}:flags=bilinear:out_color_matrix=bt709",
        ];
        // The cache key names only the backdrop's type, so songs whose backdrops share a type
        // share segments, and Paint must not depend on anything else.
        return OpenAsync(backdrop.GetType().Name, input, quality, index, PaintAsync, cancel);

        async Task PaintAsync(Stream encoder, CancellationToken stop)
        {
            using var bitmap = new SKBitmap(Backdrop.Width, Backdrop.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            var pixels = new byte[bitmap.ByteCount];
            // Frames count through the whole loop of 360: index 3 paints 90 to 119, starting at 90
            // / 360 = 0.25.
            for (var frame = index * SegmentFrames; frame < (index + 1) * SegmentFrames; frame++)
            {
                backdrop.Paint(canvas, (float)frame / (LoopSegments * SegmentFrames));
                bitmap.GetPixelSpan().CopyTo(pixels);
                await encoder.WriteAsync(pixels, stop);
            }
        }
    }

    Task<Stream> OpenAsync(
        string source, object[] input, PictureQuality quality, int index, Func<Stream, CancellationToken, Task> feed,
        CancellationToken cancel)
    {
        // Two threads each: a song may be playing on this very machine.
        object[] arguments =
        [
            "-threads", 2, "-filter_threads", 1, .. input, "-map", "0:V:0", "-frames:v", SegmentFrames,
            "-c:v", "libx264", "-preset", "superfast", "-threads", 2, "-crf", 20, "-aq-mode", 3, "-bf", 0, "-g", SegmentFrames,
            "-maxrate", $"{quality.MaxKbps}k", "-bufsize", $"{2 * quality.MaxKbps}k",
            "-pix_fmt", "yuv420p", "-colorspace", "bt709",
            "-output_ts_offset", index * SegmentSeconds, "-f", "mpegts", "-mpegts_flags", "+initial_discontinuity",
        ];
        return cache.OpenAsync($"{source} {string.Join(' ', arguments)}", index, EncodeAsync, cancel);

        async Task EncodeAsync(string scratch, Action<string> finished, CancellationToken stop)
        {
            // The cache looks for a segment by its index, so the file has to bear that name.
            var segment = new FileInfo(Path.Combine(scratch, $"{index}.ts"));
            using var ffmpeg = FfmpegProcess.Start([.. arguments, $"file:{segment.FullName}"], stop);
            await feed(ffmpeg.Input, stop);
            // Tells ffmpeg that no more frames come; without it, the wait below might not end.
            ffmpeg.Input.Close();
            await ffmpeg.FinishAsync(stop);
            // Length is first read here, once ffmpeg is done, as FileInfo keeps what it first
            // reads. Throwing keeps an empty segment out of the cache and lets MovieApi fall back
            // to the backdrop.
            finished(segment.Length > 0 ? segment.Name : throw new FfmpegException("There is no picture at this place."));
        }
    }
}
