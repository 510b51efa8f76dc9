using System.Threading.Channels;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>Encodes camera pictures while a song is sung, and at the end joins them with the voice in a QuickTime file.</summary>
public sealed class FilmWriter : IDisposable
{
    const int MostWaitingPictures = 24;

    readonly Channel<(CameraFrame Picture, long Index)> waiting = Channel.CreateBounded<(CameraFrame, long)>(
        new BoundedChannelOptions(MostWaitingPictures) { FullMode = BoundedChannelFullMode.DropOldest });

    readonly CancellationTokenSource lifetime = new();
    long offered = -1;

    public FilmWriter(string path, string voicePath) => Completion = Task.Run(() => WriteAsync(path, voicePath, lifetime.Token));

    /// <summary>Ends when the file is whole after <see cref="Finish"/>, or as soon as anything fails.</summary>
    public Task Completion { get; }

    /// <summary>Never waits: if the encoder is behind, a later picture stands in for the ones it missed.</summary>
    public void Offer(CameraFrame picture, long songFrame)
    {
        var index = Film.PictureAt(songFrame);
        if (index > offered)
            waiting.Writer.TryWrite((picture, offered = index));
    }

    /// <summary>The voice file has to be closed by now.</summary>
    public void Finish() => waiting.Writer.TryComplete();

    public void Dispose() => lifetime.Cancel();

    async Task WriteAsync(string path, string voicePath, CancellationToken cancel)
    {
        if (!await waiting.Reader.WaitToReadAsync(cancel) || !waiting.Reader.TryPeek(out var first))
            return;
        var silent = Path.ChangeExtension(path, ".silent.mov");
        try
        {
            await EncodeAsync(silent, first.Picture, cancel);
            object[] inputs = [.. FfmpegProcess.FileInput(silent), .. VoiceFile.AsInput(voicePath)];
            using var joiner = FfmpegProcess.Start([.. inputs, "-c:v", "copy", "-c:a", "aac", "-y", "file:" + path], cancel);
            await joiner.FinishAsync(cancel);
        }
        finally
        {
            File.Delete(silent);
        }
    }

    async Task EncodeAsync(string path, CameraFrame shape, CancellationToken cancel)
    {
        using var encoder = FfmpegProcess.Start(
            [
                "-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{shape.Width}x{shape.Height}", "-r", Film.FramesPerSecond,
                "-i", "pipe:0", "-vf", Film.Fitting, "-c:v", "libx264", "-preset", "veryfast", "-threads", 1,
                "-g", Film.FramesPerSecond, "-pix_fmt", "yuv420p", "-y", "file:" + path,
            ],
            cancel);
        var written = 0L;
        await foreach (var (picture, index) in waiting.Reader.ReadAllAsync(cancel))
            for (; written <= index && picture.Pixels.Length == shape.Pixels.Length; written++)
                await encoder.Input.WriteAsync(picture.Pixels, cancel);
        encoder.Input.Close();
        await encoder.FinishAsync(cancel);
    }
}
