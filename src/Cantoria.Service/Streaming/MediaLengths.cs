using System.Collections.Concurrent;
using Cantoria.Ffmpeg;

namespace Cantoria.Service.Streaming;

/// <summary>Remembers how long media files play, since finding out takes a process.</summary>
sealed class MediaLengths
{
    readonly ConcurrentDictionary<MediaFile, TimeSpan> known = [];

    public async Task<double> SecondsOfAsync(MediaFile file, CancellationToken cancel)
    {
        if (!known.TryGetValue(file, out var length))
            known[file] = length = await FfmpegProcess.MeasureAsync(file.Path, cancel);
        return length.TotalSeconds;
    }
}
