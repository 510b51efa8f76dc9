/*
 * Has ffmpeg decode a file to one channel of 32-bit floats at the pitch tracker's sample rate.
 */
using System.Runtime.InteropServices;
using Cantoria.Ffmpeg;
using Cantoria.Scoring;

namespace Cantoria.Bench;

/// <summary>A recording as the microphone would deliver it.</summary>
static class Recording
{
    public static async Task<float[]> ReadAsync(FileInfo file)
    {
        using var ffmpeg = FfmpegProcess.Start(
            [.. FfmpegProcess.FileInput(file.FullName), "-ac", 1, "-ar", PitchTracker.SampleRate, "-f", "f32le", "pipe:1"]);
        using var bytes = new MemoryStream();
        // Read before waiting for the end, as ffmpeg would stall on a full pipe.
        await ffmpeg.Output.CopyToAsync(bytes);
        await ffmpeg.FinishAsync();
        // The stream's buffer may be longer than its content, hence the slice.
        return MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)).ToArray();
    }
}
