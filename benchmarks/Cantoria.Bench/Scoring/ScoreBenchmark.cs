/*
 * Offers the score command, which reads a song's melody, decodes the voices and runs each through
 * a fresh Scorer. ScoreAll decodes in batches but scores one voice at a time, so that the timing
 * is not shared with another. Each voice's result goes to standard output and its speed and
 * allocations to standard error. A song or recording that cannot be read gives a message and exit
 * code 1.
 */
using System.Diagnostics;
using Cantoria.Ffmpeg;
using Cantoria.Scoring;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Bench;

/// <summary>Scores recordings against a song, fed in buffers as the microphone would.</summary>
sealed class ScoreBenchmark : IBenchmark
{
    const int BufferLength = 480;

    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2.5);

    public Command CreateCommand()
    {
        var song = new Argument<FileInfo>("SONG.txt").AcceptExistingOnly();
        var voices = new Argument<FileInfo[]>("VOICE") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
        var key = new Option<int>("--key") { Description = "The semitones by which the song is played higher, -7 to 7." };
        var latency = new Option<int>("--latency") { Description = "The microphone's latency in milliseconds." };
        key.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is < NUM_SKORVA_MIN_KEY or > NUM_SKORVA_MAX_KEY)
                result.AddError("The key must lie between -7 and 7.");
        });
        var command = new Command("score", "Prints each voice's result as a line of JSON, and the speed on standard error.")
        {
            song, voices, key, latency,
        };
        command.SetAction(async arguments =>
        {
            try
            {
                var melody = SongMelody.Of(SongFile.Read(arguments.GetRequiredValue(song).FullName))
                    ?? throw new SongFileException("The song has no melody to score.");
                await ScoreAll(melody, arguments.GetRequiredValue(voices), arguments.GetValue(key), arguments.GetValue(latency));
                return 0;
            }
            catch (Exception error) when (error is SongFileException or FfmpegException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    static async Task ScoreAll(Melody melody, FileInfo[] voices, int key, int latencyMs)
    {
        // Several decoders are started at once. The runtime optimises the engine's hot loops fully only after they have
        // run for a while, and on a single core only once the process is otherwise quiet; until then it would be the
        // compiler that is measured. So the engine warms up after the first voices are decoded.
        var isWarm = false;
        foreach (var batch in voices.Chunk(Environment.ProcessorCount))
        {
            // The results keep the order of the arguments, whichever decoder ends first. If one
            // fails, nothing of its batch is scored.
            var decoded = await Task.WhenAll(batch.Select(Recording.ReadAsync));
            if (!isWarm)
                WarmUp(melody);
            isWarm = true;
            foreach (var voice in decoded)
                Score(new(melody) { Key = key, LatencyMs = latencyMs }, voice);
        }
    }

    static void WarmUp(Melody melody)
    {
        var (voice, started) = (SyntheticVoice.Render(20_000, ms => (60 + ms / 2000 % 5, 0.1)), Stopwatch.GetTimestamp());
        // Makes at least one whole pass, with a new scorer each time, and starts no further one
        // after 2.5 s.
        do
        {
            var scorer = new Scorer(melody);
            for (var at = 0; at < voice.Length; at += BufferLength)
                scorer.Hear(voice.AsSpan(at, Math.Min(BufferLength, voice.Length - at)), at / (double)PitchTracker.SampleRate);
            scorer.GetResult();
        }
        while (Stopwatch.GetElapsedTime(started) < WarmUpTime);
    }

    static void Score(Scorer scorer, float[] voice)
    {
        const double rate = PitchTracker.SampleRate;
        // Allocations are counted per thread, so this must stay free of awaits between the two
        // readings.
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        // The last buffer may be shorter: 1,000 samples are heard as 480, 480 and 40. Each is
        // passed with the time in seconds at which it starts.
        for (var at = 0; at < voice.Length; at += BufferLength)
            scorer.Hear(voice.AsSpan(at, Math.Min(BufferLength, voice.Length - at)), at / rate);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The tracker holds back its look-ahead, so this much silence is needed for the voice's
        // last frames to be scored. It comes after the allocation count, which would otherwise
        // include this array.
        scorer.Hear(new float[PitchTracker.LookAhead], voice.Length / rate);
        var result = scorer.GetResult();
        // Seconds of voice per second of work, including the final silence and the result: 20 s
        // scored in 0.1 s give 200.
        var speed = voice.Length / rate / Stopwatch.GetElapsedTime(started).TotalSeconds;

        Console.WriteLine(result is null ? "null" : RecordJson.Of(result).ToJsonString());
        // The one added to the number of full buffers keeps an empty recording from dividing by
        // zero.
        Console.Error.WriteLine($"times_real_time={speed:0} bytes_per_buffer={allocated / (voice.Length / BufferLength + 1)}");
    }
}
