/*
 * Keys each measured length by the media file's path, size and change time plus the track, so an
 * edited file is measured afresh.
 */
using System.Collections.Concurrent;
using Cantoria.Ffmpeg;

namespace Cantoria.Service.Streaming;

/// <summary>Remembers how long media files play, since finding out takes a process.</summary>
sealed class MediaLengths
{
    readonly ConcurrentDictionary<(MediaFile, string), TimeSpan> known = [];

    public Task<double> SecondsOfAsync(MediaFile audio, CancellationToken cancel) => MeasureAsync(audio, "a:0", cancel);

    public Task<double> VideoSecondsOfAsync(MediaFile video, CancellationToken cancel) => MeasureAsync(video, "V:0", cancel);

    async Task<double> MeasureAsync(MediaFile file, string track, CancellationToken cancel)
    {
        // Concurrent first requests may each measure, and the later result overwrites the earlier.
        // A failed measurement throws before the assignment, so nothing is remembered.
        if (!known.TryGetValue((file, track), out var length))
            known[(file, track)] = length = await FfmpegProcess.MeasureAsync(file.Path, track, cancel);
        return length.TotalSeconds;
    }
}
