using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>Hands downloaded segments to a decoder. ffmpeg itself never sees an address.</summary>
static class SegmentFeed
{
    /// <summary>The arguments that make ffmpeg start on the first packets that it is fed, and give up on damaged ones.</summary>
    public static object[] InputArguments =>
    [
        "-xerror", "-protocol_whitelist", "pipe", "-probesize", 32768, "-analyzeduration", 1, "-fpsprobesize", 0,
        "-f", "mpegts", "-i", "pipe:0",
    ];

    public static async Task FeedAsync(
        this FfmpegProcess decoder, int first, int end, Func<int, Task<byte[]>> segmentAt, CancellationToken cancel)
    {
        for (var index = first; index < end; index++)
        {
            var segment = await segmentAt(index);
            try
            {
                await decoder.Input.WriteAsync(segment, cancel);
            }
            catch (IOException)
            {
                // The decoder has quit; whoever reads its output learns why.
                return;
            }
        }
        decoder.Input.Close();
    }
}
