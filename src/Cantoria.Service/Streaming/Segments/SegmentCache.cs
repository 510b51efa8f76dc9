using System.Security.Cryptography;
using System.Text;

namespace Cantoria.Service.Streaming;

/// <summary>
/// Segments on disk, made when first asked for; those used longest ago go when the cache outgrows its cap. A segment only
/// appears once it is whole, so several services may share the folder.
/// </summary>
sealed class SegmentCache(ServiceOptions options, ILogger<SegmentCache> logger) : IAsyncDisposable
{
    /// <summary>Writes "0.ts", "1.ts" and so on into a scratch folder, and names each file as soon as it is whole.</summary>
    public delegate Task Encode(string scratch, Action<string> finished, CancellationToken cancel);

    static readonly TimeSpan AbandonedAfter = TimeSpan.FromHours(1);

    readonly string folder = options.StreamCacheFolder ?? Path.Combine(options.DataFolder, "stream-cache");
    readonly Dictionary<string, Job> jobs = [];
    readonly CancellationTokenSource shutdown = new();

    // File dates are the machine's, whatever the service's own clock says.
    static DateTime Now => TimeProvider.System.GetUtcNow().UtcDateTime;

    /// <summary>Opens a segment of a rendition, first waiting for as much of its encoding as that takes.</summary>
    /// <param name="recipe">Says everything that the rendition depends on.</param>
    public async Task<Stream> OpenAsync(string recipe, int index, Encode encode, CancellationToken cancel)
    {
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)))[..24];
        var path = Path.Combine(folder, $"{key}-{index}.ts");
        if (TryOpen(path) is { } cached)
            return cached;

        var job = JobFor(key, encode);
        while (true)
        {
            var (progress, hasEnded) = (job.Progress, job.Work.IsCompleted);
            if (TryOpen(path) is { } made)
                return made;
            if (hasEnded)
            {
                await job.Work;
                throw new IOException($"The encoder did not make segment {index}.");
            }
            await Task.WhenAny(progress, job.Work).WaitAsync(cancel);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await shutdown.CancelAsync();
        Task running;
        lock (jobs)
            running = Task.WhenAll(jobs.Values.Select(job => job.Work));
        await running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    static FileStream? TryOpen(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, Now);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    Job JobFor(string key, Encode encode)
    {
        lock (jobs)
        {
            if (!jobs.TryGetValue(key, out var job))
            {
                jobs[key] = job = new Job();
                job.Work = Task.Run(() => RunAsync(key, job, encode));
            }
            return job;
        }
    }

    async Task RunAsync(string key, Job job, Encode encode)
    {
        var scratch = new DirectoryInfo(Path.Combine(folder, $"scratch-{Guid.NewGuid():N}"));
        try
        {
            scratch.Create();
            await encode(scratch.FullName, Publish, shutdown.Token);
        }
        finally
        {
            lock (jobs)
                jobs.Remove(key);
            Tidy(scratch, sparedKey: key);
        }

        void Publish(string name)
        {
            File.Move(Path.Combine(scratch.FullName, name), Path.Combine(folder, $"{key}-{name}"), overwrite: true);
            job.Announce();
        }
    }

    void Tidy(DirectoryInfo scratch, string sparedKey)
    {
        try
        {
            scratch.Delete(recursive: true);
            var cache = new DirectoryInfo(folder);
            foreach (var abandoned in cache.GetDirectories("scratch-*").Where(it => Now - it.LastWriteTimeUtc > AbandonedAfter))
                abandoned.Delete(recursive: true);

            long size = 0;
            foreach (var file in cache.GetFiles("*.ts").OrderByDescending(file => file.LastWriteTimeUtc))
            {
                size += file.Length;
                if (size > options.StreamCacheBytes && !file.Name.StartsWith(sparedKey, StringComparison.Ordinal))
                    file.Delete();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogDebug("The stream cache is left untidy until the next encoding: {Reason}", error.Message);
        }
    }

    sealed class Job
    {
        TaskCompletionSource next = NewSignal();

        public Task Work { get; set; } = Task.CompletedTask;

        /// <summary>Completes when the next segment appears.</summary>
        public Task Progress => Volatile.Read(ref next).Task;

        public void Announce() => Interlocked.Exchange(ref next, NewSignal()).SetResult();

        static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
