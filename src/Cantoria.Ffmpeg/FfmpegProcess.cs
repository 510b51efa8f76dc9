using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Cantoria.Ffmpeg;

/// <summary>One run of the ffmpeg executable, spoken to through pipes. Disposing or cancelling it ends the process.</summary>
public sealed class FfmpegProcess : IDisposable
{
    /// <summary>Containers that hold media themselves. Playlists are left out: they could name any file or address.</summary>
    const string MediaFormats = "aac,aiff,asf,avi,flac,flv,matroska,mov,mp3,mpeg,mpegts,ogg,wav";

    readonly Process process;
    readonly Task<string> lastComplaint;
    readonly CancellationTokenRegistration cancellation;

    FfmpegProcess(Process process, CancellationToken cancel)
    {
        this.process = process;
        Input = process.StandardInput.BaseStream;
        Output = process.StandardOutput.BaseStream;
        lastComplaint = ReadLastLineAsync(process.StandardError);
        cancellation = cancel.Register(Kill);
    }

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg")));

    /// <summary>What ffmpeg reads as "pipe:0". Close it to tell the end of the input.</summary>
    public Stream Input { get; }

    /// <summary>What ffmpeg writes as "pipe:1".</summary>
    public Stream Output { get; }

    /// <summary>Starts ffmpeg, quiet but for errors. Numbers among the arguments are written in the invariant culture.</summary>
    /// <exception cref="FfmpegMissingException" />
    public static FfmpegProcess Start(IEnumerable<object> arguments, CancellationToken cancel = default) =>
        Start("ffmpeg", ["-nostdin", .. arguments], cancel);

    /// <summary>The arguments that open a media file, whatever its name looks like and whatever it pretends to be.</summary>
    public static object[] FileInput(string path) =>
        ["-protocol_whitelist", "file", "-format_whitelist", MediaFormats, "-i", "file:" + Path.GetFullPath(path)];

    /// <summary>How long a track of a media file plays: by default its first sound.</summary>
    public static async Task<TimeSpan> MeasureAsync(string path, string track = "a:0", CancellationToken cancel = default)
    {
        using var probe = Start(
            "ffprobe",
            [
                .. FileInput(path), "-select_streams", track,
                "-show_entries", "stream=duration:format=duration", "-of", "default=nw=1:nk=1",
            ],
            cancel);
        using var reader = new StreamReader(probe.Output);
        var answers = await reader.ReadToEndAsync(cancel).ConfigureAwait(false);
        await probe.FinishAsync(cancel).ConfigureAwait(false);

        // The track's own length comes first; some containers only know the length of the whole.
        return answers.Trim().Split('\n') is [var own, .., var whole] && (Seconds(own) ?? Seconds(whole)) is { } length
            ? TimeSpan.FromSeconds(length)
            : throw new FfmpegException($"{Path.GetFileName(path)} has no track {track} of a known length.");

        static double? Seconds(string text) =>
            double.TryParse(text, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : null;
    }

    /// <summary>Fills the buffer from the output. False when that ends first.</summary>
    public async ValueTask<bool> TryReadAsync(Memory<byte> buffer, CancellationToken cancel) => buffer.Length ==
        await Output.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel).ConfigureAwait(false);

    /// <summary>Waits for the process to end, and throws its last words if it failed.</summary>
    public async Task FinishAsync(CancellationToken cancel = default)
    {
        await process.WaitForExitAsync(cancel).ConfigureAwait(false);
        cancel.ThrowIfCancellationRequested();
        if (process.ExitCode != 0)
            throw new FfmpegException($"ffmpeg failed ({process.ExitCode}): {await lastComplaint.ConfigureAwait(false)}");
    }

    public void Dispose()
    {
        cancellation.Dispose();
        Kill();
        Input.Dispose();
        Output.Dispose();
        process.Dispose();
    }

    static FfmpegProcess Start(string program, IEnumerable<object> arguments, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "-hide_banner", "-loglevel", "error" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(Convert.ToString(argument, CultureInfo.InvariantCulture)!);
        try
        {
            return new FfmpegProcess(Process.Start(start)!, cancel);
        }
        catch (Win32Exception cause)
        {
            throw new FfmpegMissingException(cause);
        }
    }

    static async Task<string> ReadLastLineAsync(StreamReader errors)
    {
        using (errors)
        {
            var last = "";
            while (await errors.ReadLineAsync().ConfigureAwait(false) is { } line)
                last = line;
            return last;
        }
    }

    void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (Exception error) when (error is InvalidOperationException or Win32Exception)
        {
            // It has ended by itself.
        }
    }
}
