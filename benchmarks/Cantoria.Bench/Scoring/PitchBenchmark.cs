/*
 * Offers the pitch command: Recording decodes the whole file, then Print runs it through a
 * PitchTracker and writes a line per frame. As decoding comes first, a file that ffmpeg rejects
 * yields an error and exit code 1, but no readings.
 */
using Cantoria.Ffmpeg;
using Cantoria.Scoring;

namespace Cantoria.Bench;

/// <summary>Prints the live pitch tracker's reading of a recording.</summary>
sealed class PitchBenchmark : IBenchmark
{
    public Command CreateCommand()
    {
        var audio = new Argument<FileInfo>("AUDIO").AcceptExistingOnly();
        var command = new Command("pitch", "Prints seconds,hz for every 10 ms of a recording; 0 Hz is unvoiced.") { audio };
        command.SetAction(async arguments =>
        {
            try
            {
                Print(await Recording.ReadAsync(arguments.GetRequiredValue(audio)));
                return 0;
            }
            catch (FfmpegException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    static void Print(float[] voice)
    {
        // Disposing the writer flushes it; without that the last lines would be lost.
        using var output = new StreamWriter(Console.OpenStandardOutput());
        var tracker = new PitchTracker();

        // Silence after the end draws the last frames out of the tracker.
        ReadOnlySpan<float> samples = [.. voice, .. new float[PitchTracker.LookAhead]];
        // TryRead moves the span past what it has consumed and ends the loop when too little is
        // left.
        for (var ms = 0; tracker.TryRead(ref samples, out var frame); ms += PitchFrame.Ms)
            output.WriteLine($"{ms / 1000.0:0.000},{frame.Hz:0.##}");
    }
}
