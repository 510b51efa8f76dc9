using Cantoria.Ffmpeg;
using static System.FormattableString;

namespace Cantoria.Service.Streaming;

/// <summary>
/// Makes a song's sound as AAC segments. One run makes them all, since separate runs would not join without a click.
/// </summary>
sealed class SoundEncoder(SegmentCache cache)
{
    public const int SegmentSeconds = 4, Kbps = 224;

    /// <summary>The one frame that an AAC encoder puts before the first sample, in seconds.</summary>
    public const double LeadIn = 1024.0 / SampleRate;

    const int SampleRate = 48_000;

    /// <summary>
    /// Ends clear of a segment boundary, so that the number of segments does not hang on where AAC frames fall.
    /// </summary>
    public static double PaddedLength(double seconds)
    {
        const double margin = 0.1;
        var boundary = Math.Round(seconds / SegmentSeconds) * SegmentSeconds;
        return Math.Abs(seconds - boundary) < margin ? boundary + margin : seconds;
    }

    public static int SegmentsOf(double seconds) => (int)Math.Ceiling(PaddedLength(seconds) / SegmentSeconds);

    public Task<Stream> OpenAsync(MediaFile audio, double seconds, int index, CancellationToken cancel)
    {
        var length = PaddedLength(seconds);
        object[] arguments =
        [
            .. FfmpegProcess.FileInput(audio.Path), "-map", "0:a:0",
            "-af", Invariant($"aresample={SampleRate},asetpts=N/SR/TB,apad,atrim=end={length:F6}"), "-ac", 2,
            "-c:a", "aac", "-aac_coder", "fast", "-b:a", $"{Kbps}k",
            "-f", "segment", "-segment_time", SegmentSeconds, "-segment_format", "mpegts",
            "-segment_format_options", "mpegts_flags=+initial_discontinuity", "-segment_list", "pipe:1",
        ];
        return cache.OpenAsync($"{audio} {string.Join(' ', arguments)}", index, EncodeAsync, cancel);

        async Task EncodeAsync(string scratch, Action<string> finished, CancellationToken stop)
        {
            var pattern = Path.Combine($"file:{scratch.Replace("%", "%%")}", "%d.ts");
            using var ffmpeg = FfmpegProcess.Start([.. arguments, pattern], stop);
            using var names = new StreamReader(ffmpeg.Output);
            while (await names.ReadLineAsync(stop) is { } name)
                finished(name);
            await ffmpeg.FinishAsync(stop);
        }
    }
}
