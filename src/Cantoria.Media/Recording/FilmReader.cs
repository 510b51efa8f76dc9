/*
 * Runs ffmpeg on a background task and hands its pictures over through two queues. The same four
 * buffers go round: from free to the decoder, through decoded to the caller, and back to free once
 * a newer picture is taken. With no free buffer the decoder waits, which bounds how far it runs
 * ahead.
 */
using System.Threading.Channels;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>Decodes a take's pictures from some point on, a few ahead of those asked for.</summary>
public sealed class FilmReader : IDisposable
{
    const int Buffers = 4;

    readonly Channel<CameraFrame> free = Channel.CreateUnbounded<CameraFrame>(), decoded = Channel.CreateUnbounded<CameraFrame>();
    readonly CancellationTokenSource lifetime = new();
    CameraFrame? shown;

    public FilmReader(string path, long firstPicture)
    {
        NextPicture = firstPicture;
        for (var i = 0; i < Buffers; i++)
            free.Writer.TryWrite(new CameraFrame(Film.Width, Film.Height, new byte[Film.Width * Film.Height * 4]));
        // The cast keeps fractions of a second: picture 36 at 24 a second starts at 1.5, not 1.
        Completion = Task.Run(() => DecodeAsync(path, (double)firstPicture / Film.FramesPerSecond, lifetime.Token));
    }

    public Task Completion { get; }

    public long NextPicture { get; private set; }

    /// <summary>The latest picture up to this one, good until the next call; null when there is no new one.</summary>
    public CameraFrame? ReadUpTo(long picture)
    {
        CameraFrame? latest = null;
        // A late caller skips ahead: each picture passed over gives its buffer back as the next is
        // taken.
        for (; NextPicture <= picture && decoded.Reader.TryRead(out var next); NextPicture++)
        {
            if (shown is not null)
                free.Writer.TryWrite(shown);
            shown = latest = next;
        }
        return latest;
    }

    public void Dispose() => lifetime.Cancel();

    async Task DecodeAsync(string path, double seconds, CancellationToken cancel)
    {
        using var decoder = FfmpegProcess.Start(
            [
                "-ss", seconds, "-threads", 1, .. FfmpegProcess.FileInput(path), "-an", "-vf", Film.Fitting,
                "-r", Film.FramesPerSecond, "-f", "rawvideo", "-pix_fmt", "bgra", "pipe:1",
            ],
            cancel);
        await foreach (var buffer in free.Reader.ReadAllAsync(cancel))
        {
            // Once a read yields no picture the loop ends with decoded left open, so ReadUpTo just
            // finds nothing new.
            if (!await decoder.TryReadAsync(buffer.Pixels, cancel))
                break;
            decoded.Writer.TryWrite(buffer);
        }
        await decoder.FinishAsync(cancel);
    }
}
