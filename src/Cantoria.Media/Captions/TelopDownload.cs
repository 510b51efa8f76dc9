using Cantoria.Contracts;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>Fetches a song's captions and then its sound, which stays in a file until this is disposed.</summary>
public sealed class TelopDownload : IDisposable
{
    readonly BackgroundWork work = new();
    readonly Lock gate = new();
    volatile Captions? captions;
    volatile string? soundPath;

    /// <param name="folder">For this use alone: whatever a crash has left in it is removed.</param>
    public TelopDownload(StreamDownloader downloader, Uri captionsAddress, Uri soundAddress, string folder) =>
        work.Run(cancel => FetchAsync(downloader, captionsAddress, soundAddress, folder, cancel));

    public Captions? Captions => captions;

    /// <summary>Null until everything has arrived.</summary>
    public string? SoundPath => soundPath;

    public StreamException? Failure => work.Failure;

    public void Dispose()
    {
        work.Dispose();
        lock (gate)
        {
            if (soundPath is { } path)
                Remove(path);
        }
    }

    async Task FetchAsync(
        StreamDownloader downloader, Uri captionsAddress, Uri soundAddress, string folder, CancellationToken cancel)
    {
        if (!FfmpegProcess.IsInstalled)
            throw new FfmpegMissingException();

        captions = await downloader.GetCaptionsAsync(captionsAddress, cancel);
        var sound = await downloader.GetAsync(soundAddress, cancel);
        lock (gate)
        {
            cancel.ThrowIfCancellationRequested();
            foreach (var leftover in Directory.CreateDirectory(folder).GetFiles())
                Remove(leftover.FullName);
            var path = Path.Combine(folder, $"{Guid.NewGuid():N}.sound");
            File.WriteAllBytes(path, sound);
            soundPath = path;
        }
    }

    static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A decoder may still hold it; the next song tries again.
        }
    }
}
