using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using FftFlat;

namespace Cantoria.Bench;

/// <summary>
/// How long after its first note is heard each line's wipe begins: the speaker's monitor is recorded while the app sings,
/// the song's sound is found in the recording, and the app's log tells when each wipe began.
/// </summary>
sealed class WipeBenchmark : IBenchmark
{
    const int Rate = 48_000;

    /// <summary>The stretch of the song that is looked for in the recording.</summary>
    const int ExcerptSeconds = 8;

    /// <summary>How far from where the first wipe says the song must be heard it is looked for.</summary>
    const int SearchSeconds = 2;

    /// <summary>The stretch from each line's first note that is looked for again about where the song was found.</summary>
    const int LineExcerptSeconds = 3;

    /// <summary>
    /// How far from where the line before it was heard a line's sound is looked for. A speaker that stutters holds the song
    /// back, by a second or more over a song on a busy machine, but hardly by as much between two lines.
    /// </summary>
    const double LineSearchSeconds = 0.6;

    /// <summary>The blocks that place a moment of the recording are those that arrived this near it.</summary>
    const double AlignSeconds = 5;

    /// <summary>What both wipe measurements are given: the app's log, the song's sound and what to record.</summary>
    internal static (Option<FileInfo> Log, Option<FileInfo> Audio, Option<string> Source) RecordingOptions() => (
        new Option<FileInfo>("--log")
        {
            Description = "The app's standard error, from ./run --set Log:Level=Information 2>FILE.",
            Required = true,
        },
        new Option<FileInfo>("--audio") { Description = "The song's sound file.", Required = true }.AcceptExistingOnly(),
        new Option<string>("--source") { Description = "What to record.", DefaultValueFactory = _ => "speaker.monitor" });

    public Command CreateCommand()
    {
        var (log, audio, source) = RecordingOptions();
        var seconds = new Option<int>("--seconds") { Description = "How long to record.", DefaultValueFactory = _ => 150 };
        var command = new Command("wipe", "Records the speaker while the app sings a song, and prints how late each line's wipe began.")
        {
            log, audio, source, seconds,
        };
        command.SetAction(async arguments =>
        {
            var song = await Recording.ReadAsync(arguments.GetRequiredValue(audio));
            Console.Error.WriteLine("Recording: start the song now.");
            var (heard, arrivals) = await RecordAsync(arguments.GetRequiredValue(source), arguments.GetValue(seconds));
            return Report(song, heard, arrivals, File.ReadAllLines(arguments.GetRequiredValue(log).FullName));
        });
        return command;
    }

    /// <summary>
    /// The recording, and for each block the moment that it arrived and how many samples had come with it. Each block arrives
    /// some time after its last sample was heard; of the blocks about a moment, the one that arrived soonest tells it best,
    /// since the recorder's own latency may grow while it records.
    /// </summary>
    internal static async Task<(float[] Samples, List<(double Seconds, long Samples)> Arrivals)> RecordAsync(string source, int seconds)
    {
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true };
        foreach (var argument in (string[])
            ["-d", source, "--raw", "--format=float32le", "--rate=48000", "--channels=1", "--latency-msec=5"])
            start.ArgumentList.Add(argument);
        using var parec = Process.Start(start) ?? throw new InvalidOperationException("parec could not be started.");
        using var bytes = new MemoryStream();
        var (buffer, arrivals) = (new byte[4096], new List<(double, long)>());
        var until = TimeProvider.System.GetTimestamp() + seconds * TimeProvider.System.TimestampFrequency;
        while (TimeProvider.System.GetTimestamp() < until && await parec.StandardOutput.BaseStream.ReadAsync(buffer) is > 0 and var read)
        {
            bytes.Write(buffer, 0, read);
            arrivals.Add((Seconds(TimeProvider.System.GetTimestamp(), TimeProvider.System.TimestampFrequency), bytes.Length / sizeof(float)));
        }
        parec.Kill();
        return (MemoryMarshal.Cast<byte, float>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)).ToArray(), arrivals);
    }

    /// <summary>When the recording's first sample was heard, as the blocks that arrived within some seconds of a moment say.</summary>
    internal static double FirstSampleSeconds(List<(double Seconds, long Samples)> arrivals, double about) => arrivals
        .Where(arrival => Math.Abs(arrival.Seconds - about) <= AlignSeconds)
        .DefaultIfEmpty(arrivals[0])
        .Min(arrival => arrival.Seconds - arrival.Samples / (double)Rate);

    static int Report(float[] song, float[] heard, List<(double Seconds, long Samples)> arrivals, string[] log)
    {
        if (arrivals.Count == 0)
        {
            Console.Error.WriteLine("Nothing was recorded.");
            return 1;
        }
        var wipes = WipesOf(log, arrivals, heard.Length);
        if (wipes.Count == 0 || song.Length < Rate * (ExcerptSeconds + 20))
        {
            Console.Error.WriteLine("No wipe of this recording is in the log.");
            return 1;
        }
        var (lag, lineLags) = LagsOf(song, heard, arrivals, wipes);
        var lateMs = wipes.Zip(lineLags, (wipe, lineLag) =>
            1000 * (wipe.Seconds - (FirstSampleSeconds(arrivals, wipe.Seconds) + (wipe.ShownMs * Rate / 1000 + lineLag) / Rate))).ToList();
        foreach (var ((wipe, late), lineLag) in wipes.Zip(lateMs).Zip(lineLags))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"line_at_ms={wipe.LineMs} late_ms={late:F0} heard_moved_ms={1000.0 * (lineLag - lag) / Rate:F0}"));
        }
        var sorted = lateMs.Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"lines={sorted.Count} median_late_ms={sorted[sorted.Count / 2]:F0} earliest_ms={sorted[0]:F0} latest_ms={sorted[^1]:F0}"));
        return 0;
    }

    /// <summary>The wipes that the log tells of within the recording: the line, the place in the song, when it was shown.</summary>
    internal static List<(int LineMs, double ShownMs, double Seconds)> WipesOf(
        string[] log, List<(double Seconds, long Samples)> arrivals, int recorded)
    {
        var firstSeconds = FirstSampleSeconds(arrivals, arrivals[0].Seconds);
        return log.Select(line => line.Split('\t'))
            .Where(fields => fields.Length >= 5 && fields[0].EndsWith("[Lyrics] Wipe", StringComparison.Ordinal))
            .Select(fields => (
                LineMs: int.Parse(fields[1], CultureInfo.InvariantCulture),
                ShownMs: double.Parse(fields[2], CultureInfo.InvariantCulture),
                Seconds: Seconds(long.Parse(fields[3], CultureInfo.InvariantCulture), long.Parse(fields[4], CultureInfo.InvariantCulture))))
            .Where(wipe => wipe.Seconds >= firstSeconds && wipe.Seconds <= firstSeconds + recorded / (double)Rate)
            .ToList();
    }

    /// <summary>
    /// Where the song's frame 0 lies in the recording, first by the song about the first wipe and then for each line by its
    /// own sound, so that what the speaker came to play later or sooner in mid-song is counted. Each line is looked for about
    /// where the line before it was heard, so that the stutters of a long song add up.
    /// </summary>
    internal static (int Lag, List<int> LineLags) LagsOf(
        float[] song, float[] heard, List<(double Seconds, long Samples)> arrivals, List<(int LineMs, double ShownMs, double Seconds)> wipes)
    {
        // At key 0 the song is played unchanged. A song repeats itself, so only the seconds about the first wipe are searched.
        var firstSeconds = FirstSampleSeconds(arrivals, arrivals[0].Seconds);
        var excerptStart = Math.Max(0, wipes[0].LineMs * Rate / 1000);
        var expected = (int)((wipes[0].Seconds - firstSeconds) * Rate);
        var lag = Locate(heard, song.AsSpan(excerptStart, ExcerptSeconds * Rate), expected - SearchSeconds * Rate, expected + SearchSeconds * Rate)
            - excerptStart;
        var lineLags = new List<int>();
        foreach (var wipe in wipes)
            lineLags.Add(LineLag(heard, song, wipe.LineMs, lineLags.Count > 0 ? lineLags[^1] : lag));
        return (lag, lineLags);
    }

    /// <summary>Where the song's frame 0 lies in the recording by the sound of the line that begins at the given time.</summary>
    internal static int LineLag(float[] heard, float[] song, int lineMs, int lag)
    {
        var length = LineExcerptSeconds * Rate;
        var start = Math.Clamp((long)lineMs * Rate / 1000, 0, song.Length - length);
        var (search, expected) = ((int)(LineSearchSeconds * Rate), (int)start + lag);
        var (from, to) = (expected - search, expected + search);
        if (from < 0 || to + length > heard.Length)
            return lag;
        var excerpt = song.AsSpan((int)start, length);
        return from + Locate(heard.AsSpan(from, to - from + length), excerpt, 0, to - from, isNormalised: true) - (int)start;
    }

    /// <summary>
    /// The sample of the recording at which the excerpt begins, by cross-correlation. Normalised by the loudness of the
    /// recording under the excerpt, a place where the song beats a bar earlier or later is not taken for it for being louder.
    /// </summary>
    internal static int Locate(ReadOnlySpan<float> recording, ReadOnlySpan<float> excerpt, int from, int to, bool isNormalised = false)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)(recording.Length + excerpt.Length));
        var fft = new RealFourierTransform(size);
        var heard = new double[size + 2];
        var wanted = new double[size + 2];
        for (var i = 0; i < recording.Length; i++)
            heard[i] = recording[i];
        for (var i = 0; i < excerpt.Length; i++)
            wanted[i] = excerpt[i];
        var spectrum = fft.Forward(heard);
        var model = fft.Forward(wanted);
        for (var bin = 0; bin < spectrum.Length; bin++)
            spectrum[bin] *= Complex.Conjugate(model[bin]);
        var matches = fft.Inverse(spectrum);
        var energy = new double[isNormalised ? recording.Length + 1 : 0];
        for (var i = 0; i + 1 < energy.Length; i++)
            energy[i + 1] = energy[i] + (double)recording[i] * recording[i];
        var (best, bestScore) = (Math.Max(from, 0), double.NegativeInfinity);
        for (var i = best; i < Math.Min(to, recording.Length - excerpt.Length); i++)
        {
            var score = isNormalised ? matches[i] / Math.Sqrt(energy[i + excerpt.Length] - energy[i] + 1e-9) : matches[i];
            if (score > bestScore)
                (best, bestScore) = (i, score);
        }
        return best;
    }

    internal static double Seconds(long stamp, long frequency) => (double)stamp / frequency;
}
