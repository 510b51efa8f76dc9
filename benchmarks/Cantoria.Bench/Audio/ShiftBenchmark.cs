/*
 * Measures what the music bus's key shifter does to a sound file's level and how much processor
 * time it costs. The command decodes the input to interleaved stereo floats in memory, plays them
 * through a mixer on an offline device, saves the result as a WAV file and prints the figures.
 * Only the playing is timed, so decoding and saving do not count.
 */
using System.Runtime.InteropServices;
using Cantoria.Ffmpeg;
using Cantoria.Media;
using Cantoria.Testing;

namespace Cantoria.Bench;

/// <summary>Plays a file on the mixer's music bus at another key, and writes what comes out.</summary>
sealed class ShiftBenchmark : IBenchmark
{
    const int Channels = AudioFormat.Channels;

    public Command CreateCommand()
    {
        var input = new Argument<FileInfo>("IN") { Description = "A sound file in any common format." }.AcceptExistingOnly();
        var output = new Argument<FileInfo>("OUT") { Description = "The WAV file to write (48 kHz stereo)." };
        var key = new Option<int>("--key") { Description = "Semitones, from -7 to 7.", Required = true };
        key.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < -7 or > 7)
                result.AddError("The key must lie between -7 and 7.");
        });

        var command = new Command("shift", "Writes a file through the music bus's key shifter.") { input, output, key };
        command.SetAction((result, cancel) =>
            RunAsync(result.GetRequiredValue(input), result.GetRequiredValue(output), result.GetValue(key), cancel));
        return command;
    }

    static async Task RunAsync(FileInfo input, FileInfo output, int key, CancellationToken cancel)
    {
        var song = await DecodeAsync(input.FullName, cancel);
        await WarmUp.RunAsync();

        // Processor time of the whole process, not elapsed time: 200 seconds of sound that cost 2
        // seconds print as times_real_time 100. The warm-up must come before this reading, or its
        // cost would count too.
        var started = Environment.CpuUsage.TotalTime;
        var shifted = Play(song, key);
        var took = Environment.CpuUsage.TotalTime - started;
        new WaveFile(shifted, Channels).Save(output.FullName);

        var seconds = (double)shifted.Length / Channels / AudioFormat.SampleRate;
        Console.WriteLine($"seconds {seconds:F3}");
        Console.WriteLine($"level_change_db {(song.Length == 0 ? 0 : shifted.Decibels() - song.Decibels()):F2}");
        Console.WriteLine($"latency_ms {AudioFormat.ToMilliseconds(Mixer.MusicLatency):F0}");
        Console.WriteLine($"times_real_time {seconds / took.TotalSeconds:F0}");
    }

    static float[] Play(float[] song, int key)
    {
        var device = new OfflineOutput();
        using var mixer = new Mixer(device) { PitchRatio = KeyShifter.RatioOf(key) };
        mixer.Start();
        // The whole song is written before anything is rendered, so the stream must have room for
        // all its frames; the extra one keeps the capacity above 0 for an empty song.
        using var stream = mixer.OpenStream(Bus.Music, capacityFrames: song.Length / Channels + 1);
        stream.Write(song);
        stream.Complete();
        stream.IsPaused = false;

        // Renders longer than the song by the bus's latency, then drops that much from the front,
        // so that the output is as long as the input and lines up with it.
        var heard = new float[song.Length + Mixer.MusicLatency * Channels];
        device.Render(heard);
        return heard[^song.Length..];
    }

    static async Task<float[]> DecodeAsync(string path, CancellationToken cancel)
    {
        // A mono file goes to both sides at its own level; ffmpeg's own up-mix would take 3 dB off it.
        const string ToStereo = "aformat=channel_layouts=mono|stereo,pan=stereo|FL=FL+FC|FR=FR+FC";

        using var decoder = FfmpegProcess.Start(
            [.. FfmpegProcess.FileInput(path), "-af", ToStereo, "-ar", AudioFormat.SampleRate, "-f", "f32le", "pipe:1"], cancel);
        using var bytes = new MemoryStream();
        await decoder.Output.CopyToAsync(bytes, cancel);
        await decoder.FinishAsync(cancel);
        // The cast takes ffmpeg's little-endian floats in the machine's own byte order.
        return MemoryMarshal.Cast<byte, float>(bytes.ToArray()).ToArray();
    }
}
