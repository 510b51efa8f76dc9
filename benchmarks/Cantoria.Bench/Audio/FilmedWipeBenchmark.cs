using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cantoria.Bench;

/// <summary>
/// How long after its first note is heard each line's wipe reaches the screen. The speaker is recorded as ./bench wipe does,
/// and the window's lyrics are filmed at 60 frames a second. The camera is timed against the same clock: the screen's bare
/// edge right of the window is switched between black and white at logged moments, and the soonest that a frame shows a
/// switch is what the camera itself adds. Each line's wipe front is traced over its first frames back to the line's first ink,
/// so that the camera's frame spacing does not count.
/// </summary>
sealed class FilmedWipeBenchmark : IBenchmark
{
    const int Rate = 48_000, FramesPerSecond = 60;

    /// <summary>The bare screen filmed beside the window, where the camera is timed.</summary>
    const int StripWidth = 24;

    /// <summary>The band of a landscape karaoke view that holds its two lines of lyrics, and where one becomes the other.</summary>
    const double BandTop = 0.64, BandSplit = 0.81, BandBottom = 0.97;

    /// <summary>A line's wipe is looked for this near where the app says that it is shown.</summary>
    const double Before = 0.3, After = 0.6;

    /// <summary>Wiped pixels in a row that tell a wipe from stray specks, and the frames that its front is traced over.</summary>
    const int WipedAtLeast = 12, TracedFrames = 4;

    /// <summary>Where the ink begins: in the grey pixel before its first white one.</summary>
    const double InkEdge = 1;

    /// <summary>How long before its wipe a line may have been shown white: two long lines.</summary>
    const int InkKeptFrames = 20 * FramesPerSecond;

    public Command CreateCommand()
    {
        var (log, audio, source) = WipeBenchmark.RecordingOptions();
        var seconds = new Option<int>("--seconds") { Description = "How long to record and film.", DefaultValueFactory = _ => 150 };
        var window = new Option<string>("--window")
        {
            Description = "The window to film, by its name, as xdotool finds it.",
            DefaultValueFactory = _ => "^Cantoria",
        };
        var frames = new Option<DirectoryInfo?>("--frames")
        {
            Description = "Keeps the filmed frames about each logged wipe here as pictures, to be looked at.",
        };
        var command = new Command("wipe-on-screen",
            "Records the speaker and films the lyrics while the app sings a song, and prints how late each line's wipe was seen.")
        {
            log, audio, source, seconds, window, frames,
        };
        command.SetAction(async arguments =>
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("DISPLAY is not set.");
            var area = await AreaAsync(arguments.GetRequiredValue(window));
            var song = await Recording.ReadAsync(arguments.GetRequiredValue(audio));
            var duration = arguments.GetValue(seconds);
            Console.Error.WriteLine("Recording and filming: start the song now.");
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(duration));
            var logFile = arguments.GetRequiredValue(log).FullName;
            var keeper = arguments.GetValue(frames) is { } folder ? new FrameKeeper(logFile, folder, area) : null;
            var film = FilmAsync(display, area, keeper, stop.Token);
            var switches = SwitchAsync(display, stop.Token);
            var (heard, arrivals) = await WipeBenchmark.RecordAsync(arguments.GetRequiredValue(source), duration);
            var filmed = await film;
            keeper?.Save(filmed);
            return Report(song, heard, arrivals, File.ReadAllLines(logFile), filmed, await switches);
        });
        return command;
    }

    /// <summary>The window's band of lyrics and the bare screen right of it, on the screen.</summary>
    static async Task<Area> AreaAsync(string name)
    {
        var shell = await OutputAsync("xdotool", "search", "--limit", "1", "--name", name, "getwindowgeometry", "--shell");
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('='))
            .Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        if (!values.TryGetValue("WIDTH", out var width) || !values.TryGetValue("HEIGHT", out var height))
            throw new InvalidOperationException($"No window is named {name}.");
        var (top, split, bottom) = ((int)(height * BandTop), (int)(height * BandSplit), (int)(height * BandBottom));
        return new(values["X"], values["Y"] + top, width + StripWidth, bottom - top, width, split - top);
    }

    /// <summary>
    /// Films the area and reduces each frame as it comes to what is needed: for each row of lyrics how many pixels are wiped,
    /// where the wipe's front is and where the ink begins, and whether the strip is light. x11grab stamps each frame with the
    /// wall clock at its grab.
    /// </summary>
    static async Task<List<Frame>> FilmAsync(string display, Area area, FrameKeeper? keeper, CancellationToken stop)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-nostdin", "-hide_banner", "-f", "x11grab", "-framerate", $"{FramesPerSecond}",
            "-draw_mouse", "0", "-video_size", $"{area.Width}x{area.Height}", "-i", $"{display}+{area.X},{area.Y}", "-copyts",
            "-vf", "showinfo", "-f", "rawvideo", "-pix_fmt", "rgb24", "pipe:1"])
            start.ArgumentList.Add(argument);
        using var ffmpeg = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg could not be started.");
        var stamps = new List<double>();
        var reading = Task.Run(async () =>
        {
            while (await ffmpeg.StandardError.ReadLineAsync() is { } line)
            {
                if (line.Contains("showinfo", StringComparison.Ordinal) && line.IndexOf(" pts:", StringComparison.Ordinal) is > 0 and var at)
                {
                    var digits = line[(at + 5)..].TrimStart();
                    stamps.Add(long.Parse(digits[..digits.IndexOf(' ')], CultureInfo.InvariantCulture) / 1e6);
                }
            }
        });
        var (frames, pixels, lastInk) = (new List<Frame>(), new byte[area.Width * area.Height * 3], new int[area.Width * area.Height]);
        Array.Fill(lastInk, int.MinValue / 2);
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await ffmpeg.StandardOutput.BaseStream.ReadExactlyAsync(pixels, stop);
                keeper?.Offer(frames.Count, pixels);
                frames.Add(Reduce(pixels, area, lastInk, frames.Count));
            }
        }
        catch (OperationCanceledException)
        {
        }
        ffmpeg.Kill();
        await reading;
        var count = Math.Min(frames.Count, stamps.Count);
        return [.. frames.Take(count).Zip(stamps, (frame, stamp) => frame with { WallSeconds = stamp })];
    }

    /// <summary>
    /// A pixel counts as wiped only where the ink was white shortly before, there or at its right, so that lights of the
    /// background in the wipe's colours are not taken for it, while the grey edge where a glyph's ink begins, which is the
    /// first to change, still counts. Of those, only the ones left of the first white ink count: a wipe leaves its line white
    /// to the right of its front, and lights further right are no part of it.
    /// </summary>
    static Frame Reduce(byte[] pixels, Area area, int[] lastInk, int index)
    {
        var (rows, columns) = (new Row[2], new int[area.WindowWidth]);
        for (var row = 0; row < 2; row++)
        {
            var (from, to) = row == 0 ? (0, area.Split) : (area.Split, area.Height);
            var ink = int.MaxValue;
            Array.Clear(columns);
            for (var y = from; y < to; y++)
            {
                for (var x = 0; x < area.WindowWidth; x++)
                {
                    var pixel = y * area.Width + x;
                    var (r, g, b) = (pixels[pixel * 3], pixels[pixel * 3 + 1], pixels[pixel * 3 + 2]);
                    // The wipe runs from pink to orange; the ink before it is white.
                    var wasInk = index - Math.Max(lastInk[pixel], x + 1 < area.WindowWidth ? lastInk[pixel + 1] : int.MinValue / 2);
                    if (r > 190 && b < 170 && r - b > 60 && g < 200 && wasInk <= InkKeptFrames)
                        columns[x]++;
                    else if (r > 215 && g > 215 && b > 215)
                        (ink, lastInk[pixel]) = (Math.Min(ink, x), index);
                }
            }
            // The column of the front may hold wiped pixels beside white ones.
            var (wiped, front) = (0, -1);
            for (var x = 0; x < area.WindowWidth && x <= (long)ink + 1; x++)
            {
                if (columns[x] > 0)
                    (wiped, front) = (wiped + columns[x], x);
            }
            rows[row] = new(wiped, front, ink);
        }
        var light = 0L;
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = area.WindowWidth + 4; x < area.Width; x++)
                light += pixels[(y * area.Width + x) * 3 + 1];
        }
        return new(0, rows, light > 128L * area.Height * (StripWidth - 4));
    }

    /// <summary>Switches the bare screen between black and white every quarter second or so, and logs when each switch was done.</summary>
    static async Task<List<(double Before, double After, bool IsLight)>> SwitchAsync(string display, CancellationToken stop)
    {
        var (switches, random, isLight) = (new List<(double, double, bool)>(), new Random(17), false);
        while (!stop.IsCancellationRequested)
        {
            isLight = !isLight;
            var before = Now();
            await OutputAsync("xsetroot", "-display", display, "-solid", isLight ? "#ffffff" : "#000000");
            switches.Add((before, Now(), isLight));
            try
            {
                await Task.Delay(200 + random.Next(150), stop);
            }
            catch (OperationCanceledException)
            {
            }
        }
        return switches;
    }

    static int Report(
        float[] song, float[] heard, List<(double Seconds, long Samples)> arrivals, string[] log, List<Frame> frames,
        List<(double Before, double After, bool IsLight)> switches)
    {
        if (arrivals.Count == 0 || frames.Count < 2)
        {
            Console.Error.WriteLine("Nothing was recorded or filmed.");
            return 1;
        }

        // The frames' wall clock on the monotonic clock that the app logs and the recording is stamped by.
        var wallLead = WallLead();
        var film = frames.Select(frame => frame with { WallSeconds = frame.WallSeconds - wallLead }).ToList();

        // The camera: how soon after a switch a frame shows it. The soonest is what the camera adds beyond its frame spacing.
        var seen = switches.Select(change => film.FirstOrDefault(frame => frame.WallSeconds >= change.Before - 0.05 && frame.IsLight == change.IsLight)
                is { WallSeconds: > 0 } frame ? (double?)(frame.WallSeconds - change.After) * 1000 : null)
            .OfType<double>().Order().ToList();
        if (seen.Count < 10)
        {
            Console.Error.WriteLine("The bare screen right of the window was not seen to switch: leave room there.");
            return 1;
        }
        var cameraMs = seen[seen.Count / 20];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"camera switches={seen.Count} soonest_ms={seen[0]:F1} p5_ms={cameraMs:F1} median_ms={seen[seen.Count / 2]:F1} latest_ms={seen[^1]:F1}"));

        var wipes = WipeBenchmark.WipesOf(log, arrivals, heard.Length);
        if (wipes.Count == 0)
        {
            Console.Error.WriteLine("No wipe of this recording is in the log.");
            return 1;
        }
        var (_, lineLags) = WipeBenchmark.LagsOf(song, heard, arrivals, wipes);
        var (onScreen, byLog) = (new List<double>(), new List<double>());
        foreach (var (wipe, lineLag) in wipes.Zip(lineLags))
        {
            var heardAt = WipeBenchmark.FirstSampleSeconds(arrivals, wipe.Seconds) + (wipe.LineMs * (long)Rate / 1000 + lineLag) / (double)Rate;
            var loggedLate = 1000 * (wipe.Seconds - heardAt);
            if (Seen(film, wipe.Seconds) is not var (traced, first, row))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"line_at_ms={wipe.LineMs} logged_late_ms={loggedLate:F0} not seen"));
                continue;
            }
            var late = 1000 * (traced - heardAt) - cameraMs;
            (onScreen, byLog) = ([.. onScreen, late], [.. byLog, late - loggedLate]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"line_at_ms={wipe.LineMs} row={row} logged_late_ms={loggedLate:F0} seen_late_ms={late:F0} seen_after_log_ms={late - loggedLate:F0} first_frame_late_ms={1000 * (first - heardAt) - cameraMs:F0}"));
        }
        if (onScreen.Count == 0)
            return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"lines={onScreen.Count} median_seen_late_ms={Median(onScreen):F0} earliest_ms={onScreen.Min():F0} latest_ms={onScreen.Max():F0} median_seen_after_log_ms={Median(byLog):F0}"));
        return 0;
    }

    /// <summary>
    /// When a row began to be wiped near the given moment: its front traced back to where its ink begins, and the first frame
    /// that showed any of it. A row that is wiping already then holds the line before. A held syllable is wiped a pixel or
    /// less a frame, so the front is followed from the last frame that showed nothing of it, not only from the first that
    /// counts; the moment found lies between those two frames.
    /// </summary>
    static (double Traced, double First, int Row)? Seen(List<Frame> film, double shownAt)
    {
        (double Traced, double First, int Row)? soonest = null;
        for (var row = 0; row < 2; row++)
        {
            var near = film.FindIndex(frame => frame.WallSeconds >= shownAt - Before);
            // A row that shows a wiped line, even one whose front is between two glyphs, is busy.
            if (near < 1 || film[near].Rows[row].Wiped >= WipedAtLeast)
                continue;
            var first = film.FindIndex(near, frame => frame.Rows[row].IsWiping(WipedAtLeast));
            if (first < 0 || film[first].WallSeconds > shownAt + After)
                continue;
            var clear = first - 1;
            // Once under way, the front may stand between two glyphs, away from the ink.
            while (clear > near && (film[clear].Rows[row].IsWiping(1) || film[clear].Rows[row].Wiped >= WipedAtLeast))
                clear--;
            var (ink, shown) = (film[clear].Rows[row].Ink, film[clear + 1].WallSeconds);
            var trace = film.Skip(clear + 1).Take(first + TracedFrames - clear - 1)
                .Where(frame => frame.Rows[row].Wiped > 0 && frame.Rows[row].Front >= ink - 1).ToList();
            var traced = shown;
            if (trace.Count >= 2
                && Fit(trace.Select(frame => (frame.WallSeconds, (double)frame.Rows[row].Front)).ToList()) is (> 0 and var speed, var offset))
                traced = Math.Clamp((ink - InkEdge - offset) / speed, film[clear].WallSeconds, shown);
            if (soonest is null || traced < soonest.Value.Traced)
                soonest = (traced, shown, row);
        }
        return soonest;
    }

    /// <summary>The least-squares line through the points, as its slope and its value at 0.</summary>
    static (double Slope, double Offset) Fit(List<(double X, double Y)> points)
    {
        var (meanX, meanY) = (points.Average(point => point.X), points.Average(point => point.Y));
        var slope = points.Sum(point => (point.X - meanX) * (point.Y - meanY)) / points.Sum(point => (point.X - meanX) * (point.X - meanX));
        return (slope, meanY - slope * meanX);
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>The moment on the monotonic clock at which the frames' wall clock stood at 0.</summary>
    static double WallLead() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0 - Now();

    static double Now() => WipeBenchmark.Seconds(TimeProvider.System.GetTimestamp(), TimeProvider.System.TimestampFrequency);

    static async Task<string> OutputAsync(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return output;
    }

    /// <summary>The filmed part of the screen: the window's band of lyrics, split into its two rows, and the strip beside it.</summary>
    readonly record struct Area(int X, int Y, int Width, int Height, int WindowWidth, int Split);

    readonly record struct Row(int Wiped, int Front, int Ink)
    {
        /// <summary>Whether a line is being wiped: its front meets its white ink. Lights elsewhere do not.</summary>
        public bool IsWiping(int wipedAtLeast) => Wiped >= wipedAtLeast && Front >= (long)Ink - 1;
    }

    /// <summary>
    /// Keeps the frames that arrive about each wipe that the app logs while it is filmed, and saves them as pictures named by
    /// the line and by how long after the logged moment each was grabbed.
    /// </summary>
    sealed class FrameKeeper(string logFile, DirectoryInfo folder, Area area)
    {
        /// <summary>Frames are kept from this long before a logged wipe to this long after it.</summary>
        const double Before = 0.15, After = 0.45;

        const int FramesRemembered = FramesPerSecond;

        readonly Queue<(int Index, double Arrived, byte[] Pixels)> recent = new();
        readonly Dictionary<int, byte[]> kept = [];
        readonly List<(int LineMs, double Seconds)> wipes = [];
        long logRead;

        public void Offer(int index, byte[] pixels)
        {
            var now = Now();
            if (index % 6 == 0)
                ReadLog();
            var copy = recent.Count == FramesRemembered ? recent.Dequeue().Pixels : new byte[pixels.Length];
            pixels.CopyTo(copy, 0);
            recent.Enqueue((index, now, copy));
            if (wipes.Any(wipe => now >= wipe.Seconds - Before && now <= wipe.Seconds + After))
                kept.TryAdd(index, (byte[])pixels.Clone());
        }

        public void Save(List<Frame> film)
        {
            folder.Create();
            var wallLead = WallLead();
            foreach (var (lineMs, seconds) in wipes)
            {
                for (var index = 0; index < film.Count; index++)
                {
                    var grabbed = film[index].WallSeconds - wallLead;
                    if (grabbed < seconds - Before || grabbed > seconds + After || !kept.TryGetValue(index, out var pixels))
                        continue;
                    using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
                    var rgba = new byte[area.Width * area.Height * 4];
                    for (var pixel = 0; pixel < area.Width * area.Height; pixel++)
                        (rgba[pixel * 4], rgba[pixel * 4 + 1], rgba[pixel * 4 + 2], rgba[pixel * 4 + 3]) =
                            (pixels[pixel * 3], pixels[pixel * 3 + 1], pixels[pixel * 3 + 2], 255);
                    Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
                    var name = string.Create(CultureInfo.InvariantCulture, $"line{lineMs:D6}_{1000 * (grabbed - seconds):+000;-000}ms_{index}.png");
                    using var file = File.Create(Path.Combine(folder.FullName, name));
                    bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
                }
            }
        }

        void ReadLog()
        {
            using var stream = new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length <= logRead)
                return;
            stream.Seek(logRead, SeekOrigin.Begin);
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                var fields = line.Split('\t');
                if (fields.Length < 5 || !fields[0].EndsWith("[Lyrics] Wipe", StringComparison.Ordinal))
                    continue;
                var seconds = WipeBenchmark.Seconds(long.Parse(fields[3], CultureInfo.InvariantCulture), long.Parse(fields[4], CultureInfo.InvariantCulture));
                wipes.Add((int.Parse(fields[1], CultureInfo.InvariantCulture), seconds));
                foreach (var (index, arrived, pixels) in recent)
                {
                    if (arrived >= seconds - Before && arrived <= seconds + After)
                        kept.TryAdd(index, (byte[])pixels.Clone());
                }
            }
            logRead = stream.Length;
        }
    }

    sealed record Frame(double WallSeconds, Row[] Rows, bool IsLight);
}
