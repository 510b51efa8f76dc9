/*
 * Runs three measurements one after the other and prints each as a named number of milliseconds.
 * The monitor's delay is read from a fake sound card, the player's delays from a folder of real
 * songs, and the drift from a song that ffmpeg makes on the spot. The player is driven by
 * PlayFrame, which pumps the card, steps the stage and draws, at the pace of the wall clock. What
 * does not happen in time is reported as infinity.
 */
using System.Diagnostics;
using Cantoria.Engine;
using Cantoria.Ffmpeg;
using Cantoria.Media;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using Grisk.Cinvo;
using Grisk.Fonix;

namespace Cantoria.Bench;

/// <summary>Measures the delays of the microphone's monitor and of the movie player, against the real service.</summary>
sealed class MediaBenchmark : IBenchmark
{
    const int DriftSeconds = 300, FramesPerMs = AudioFormat.SampleRate / 1000;

    /// <summary>The size of the desktop's sound buffers.</summary>
    const int DeviceFrames = 480;

    public Command CreateCommand()
    {
        var songs = new Option<string>("--songs")
        {
            Description = "The folder whose songs are played.",
            DefaultValueFactory = _ => Path.Combine(AppPaths.BundledAssets, "songs"),
        };
        var command = new Command("media", "Prints the delays of monitor, first frame and seek, and the drift.") { songs };
        command.SetAction(result =>
        {
            Print("monitor_ms", MonitorMs());
            MeasurePlayer(Path.GetFullPath(result.GetRequiredValue(songs)));
            Print("drift_ms", DriftMs());
        });
        return command;
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value:F1}");

    /// <summary>
    /// The stream cache lies in the scratch folder, so nothing from an earlier run can shorten the
    /// first frame's delay.
    /// </summary>
    static SongBench Open(string songs, TempFolder scratch) => new(
        new TestService(configure: options => options with { SongFolders = [songs], StreamCacheFolder = scratch["cache"] }),
        isTelop: false);

    /// <summary>From a click entering the microphone to its leaving the speaker, on a card that itself delays nothing.</summary>
    static double MonitorMs()
    {
        using var bench = new SongBench(new TestService(), isTelop: false);
        Mic.LoopbackMode = Mic.LoopbackModeType.AlwaysEnabled;
        Mic.Start();
        bench.Card.Run(2, DeviceFrames);
        // The click lasts one millisecond at 0.5, ten times the level that FirstSoundMs takes for
        // sound.
        bench.Card.Sing([.. Enumerable.Repeat(0.5f, FramesPerMs)]);
        return FirstSoundMs(bench.Card.Listen(0.5, DeviceFrames));
    }

    /// <summary>The first song from a cold cache; the slowest of some seeks in it; and a whole frame at 1280×720.</summary>
    static void MeasurePlayer(string songs)
    {
        // Declared before the bench and therefore disposed after it, so that the service is gone
        // before its cache folder is.
        using var scratch = new TempFolder();
        using var bench = Open(songs, scratch);
        var requestNo = bench.Service.Get<SongCatalogue>().Songs[0].RequestNo;
        Print("first_frame_ms", TimeOf(() => bench.Cue(requestNo)));

        bench.Player.Pause(false);
        PlayInRealTime(bench, seconds: 5);
        // The list makes the seeks run just once, in this order; without it, each of the two Max
        // calls below would seek all over again.
        var seeks = new[] { 0.62, 0.13, 0.87, 0.41, 0 }.Select(share => Seek(bench, share)).ToList();
        Print("seek_ms", seeks.Max(seek => seek.SongMs));
        Print("seek_picture_ms", seeks.Max(seek => seek.PictureMs));

        var lines = bench.Image.Picture!.Captions!.Lines;
        // Seeking to the first caption line makes the timed frames include lyrics, not just the
        // movie.
        bench.Seek((uint)lines[0].StartMs);
        var draws = PlayInRealTime(bench, seconds: 4);
        // The median, so that a few slow frames do not decide the number.
        Print("draw_ms", draws.Order().ElementAt(draws.Count / 2));
    }

    /// <summary>How long until the song goes on, and until its picture does, which may first have to be encoded.</summary>
    static (double SongMs, double PictureMs) Seek(SongBench bench, double share)
    {
        var player = (Player)bench.Player;
        var (before, clock) = (player.frameInfo, Stopwatch.StartNew());
        bench.Seek((uint)(share * player.GetTotalDurationMs()));
        // Infinity stands until the event is seen, and Min then keeps the first time, as the clock
        // only rises. The loop runs its full four seconds even when both are known, so the next
        // seek starts from a song that has played on.
        var (songMs, pictureMs) = (double.PositiveInfinity, double.PositiveInfinity);
        for (var frame = 1; frame <= 4 * Stage.FramesPerSecond; frame++)
        {
            PlayFrame(bench, frame, clock);
            if (player.status == Player.Status.Playing)
                songMs = Math.Min(songMs, clock.Elapsed.TotalMilliseconds);
            if (player.frameInfo != before)
                pictureMs = Math.Min(pictureMs, clock.Elapsed.TotalMilliseconds);
        }
        return (songMs, pictureMs);
    }

    /// <summary>Plays five silent, black minutes up to a beep, a white flash and a syllable that all begin together.</summary>
    static double DriftMs()
    {
        using var scratch = new TempFolder();
        var folder = Directory.CreateDirectory(scratch["songs"]).FullName;
        // At 15 BPM a beat of this song format, a quarter of a musical one, lasts 15 / 15 = 1
        // second, so the note at beat 300 starts at 300 s, together with beep and flash.
        File.WriteAllText(Path.Combine(folder, "song.txt"),
            $"#TITLE:Drift\n#ARTIST:Bench\n#AUDIO:song.flac\n#VIDEO:song.mp4\n#BPM:15\n: {DriftSeconds} 1 0 la\n");
        // The gte factor is 0 before the 300th second and 1 from then on, which switches a 1000 Hz
        // tone on at full strength.
        Make($"aevalsrc='0.5*sin(2000*PI*t)*gte(t,{DriftSeconds})':s=44100:d={DriftSeconds + 3}", "song.flac");
        Make($"color=black:64x36:30:d={DriftSeconds}[a];color=white:64x36:30:d=3[b];[a][b]concat", "song.mp4");

        using var bench = Open(folder, scratch);
        bench.Cue();
        bench.Player.Pause(false);
        // Skips to just past 292 s. The 7.7 s in real time then end about 0.3 s before the beep,
        // well within the thousand steps that are recorded below.
        bench.StepUntil(() => bench.Player.GetTimeMs() > (DriftSeconds - 8) * 1000);
        PlayInRealTime(bench, seconds: 7.7);

        var picture = bench.Image.Picture!;
        int? flashMs = null, wipeMs = null;
        var heard = bench.Card.Record(() =>
        {
            for (var ms = 1; ms <= 1000; ms++)
            {
                // Each step moves the sound by one millisecond, so the step's number and the
                // beep's place in the recording are on the same scale.
                bench.Step(FramesPerMs);
                bench.Draw();
                // Only the first step that meets the condition is kept; null means that it has not
                // been met yet.
                flashMs ??= picture.Movie!.Pixels[0] > 128 ? ms : null;
                wipeMs ??= picture.TimeMs >= picture.Captions!.Lines[0].StartMs ? ms : null;
                Thread.Sleep(1);
            }
        });
        var beepMs = FirstSoundMs(heard);
        // The larger distance from the beep counts: flash at 310, wipe at 300 and beep at 304 give
        // 6. A missing flash or wipe gives infinity, and so does a missing beep.
        return new[] { flashMs, wipeMs }.Max(ms => Math.Abs(ms - beepMs ?? double.PositiveInfinity));

        void Make(string source, string name)
        {
            using var ffmpeg = FfmpegProcess.Start(["-f", "lavfi", "-i", source, Path.Combine(folder, name)]);
            ffmpeg.FinishAsync().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The samples of the channels alternate, so the index is divided by their number to get a
    /// frame: with two, index 961 belongs to frame 480.
    /// </summary>
    static double FirstSoundMs(float[] stereo) => Array.FindIndex(stereo, sample => Math.Abs(sample) > 0.05) is >= 0 and var index
        ? AudioFormat.ToMilliseconds(index / AudioFormat.Channels)
        : double.PositiveInfinity;

    static double TimeOf(Action action)
    {
        var began = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <summary>Answers how long each frame took to draw.</summary>
    static List<double> PlayInRealTime(SongBench bench, double seconds)
    {
        var clock = Stopwatch.StartNew();
        return [.. Enumerable.Range(1, (int)(seconds * Stage.FramesPerSecond)).Select(frame => PlayFrame(bench, frame, clock))];
    }

    /// <summary>Runs a frame when it is due, as the window does: without waiting for any download.</summary>
    static double PlayFrame(SongBench bench, int frame, Stopwatch clock)
    {
        // The due time counts from the clock's start, not from the last frame, so a late frame is
        // followed without a sleep until the schedule is met again.
        Thread.Sleep((int)Math.Max(frame * 1000 / Stage.FramesPerSecond - clock.ElapsedMilliseconds, 0));
        bench.Card.Pump();
        bench.Stage.Step();
        return TimeOf(bench.Draw);
    }
}
