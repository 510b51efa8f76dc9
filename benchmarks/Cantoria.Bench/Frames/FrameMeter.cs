using System.Diagnostics;
using System.Runtime.InteropServices;
using Cantoria.Engine;
using Cantoria.Testing;
using SkiaSharp;

namespace Cantoria.Bench;

/// <summary>
/// Runs a journey's frames as the desktop does, sixty a second into raster pixels, and notes their cost.
/// After each it draws a bare frame, so that both are timed on the machine as it is in that moment.
/// </summary>
/// <remarks>
/// The ratio compares time that the main thread itself spent on the CPU, which a frame drawn by the raster path spends
/// whole on that thread. A thread that the machine's other work preempts is not charged for the wait, where the wall
/// clock's 99th percentile is mostly such waits on a busy machine; what the frame waits for on purpose (a lock, a
/// sleep) would hide from it too, so the wall clock's figures stay beside it.
/// </remarks>
sealed class FrameMeter(Journey app) : IDisposable
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond);

    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888, SKAlphaType.Opaque));
    readonly FloorFrame floor = new();
    readonly List<(double Ms, double CpuMs, double Bytes)> frames = [];
    readonly List<(double Ms, double CpuMs)> floorFrames = [];
    readonly FrameProfile? profile = Profiled is null ? null : new();

    /// <summary>The scenario whose frames are profiled, on standard error, or null.</summary>
    public static string? Profiled { get; set; }

    /// <summary>The bare frames of every meter of this process, by the wall clock, for the run's figure.</summary>
    public static List<double> AllFloorMs { get; } = [];

    /// <summary>The same by the main thread's own time.</summary>
    public static List<double> AllFloorCpuMs { get; } = [];

    /// <summary>Update and draw, by the wall clock.</summary>
    public double P99Ms => Percentile(frames.Select(frame => frame.Ms), 0.99);

    /// <summary>
    /// How many bare frames the 99th percentile of this meter's frames would buy, both timed in turn by the main
    /// thread's own time.
    /// </summary>
    public double Ratio => CpuP99Ms / Percentile(floorFrames.Select(frame => frame.CpuMs), 0.99);

    /// <summary>The same by the wall clock, which the machine's other work moves.</summary>
    public double WallRatio => P99Ms / Percentile(floorFrames.Select(frame => frame.Ms), 0.99);

    /// <summary>The same by the main thread's own time, which other programs on the machine do not add to.</summary>
    public double CpuP99Ms => Percentile(frames.Select(frame => frame.CpuMs), 0.99);

    public double MedianBytes => Percentile(frames.Select(frame => frame.Bytes), 0.5);

    /// <summary>Blocks of sound that took longer to make than they last.</summary>
    public int LateSoundBlocks { get; private set; }

    /// <param name="goesOn">Asked before each frame; it may also do that frame's input.</param>
    public FrameMeter Run(Func<bool> goesOn)
    {
        var (stage, clock) = (app.Stage, Stopwatch.StartNew());
        stage.Profiler = profile;
        for (var frame = 1; goesOn(); frame++)
        {
            app.Service.Time.Advance(FrameLength);
            var soundBegan = ThreadMs();
            app.SoundCard.Pump();
            LateSoundBlocks += ThreadMs() - soundBegan > FrameLength.TotalMilliseconds ? 1 : 0;

            var (began, cpu, bytes) = (clock.Elapsed, ThreadMs(), GC.GetAllocatedBytesForCurrentThread());
            profile?.BeginFrame();
            stage.Step();
            profile?.Enter("draw");
            Draw();
            profile?.Leave();
            profile?.EndFrame();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frames.Add(((clock.Elapsed - began).TotalMilliseconds, ThreadMs() - cpu, bytes));

            (began, cpu) = (clock.Elapsed, ThreadMs());
            floor.Draw();
            floorFrames.Add(((clock.Elapsed - began).TotalMilliseconds, ThreadMs() - cpu));
            Thread.Sleep((int)Math.Max((frame * FrameLength - clock.Elapsed).TotalMilliseconds, 0));
        }
        stage.Profiler = null;
        return this;
    }

    public void Draw()
    {
        if (app.Stage.NeedsRedraw)
            app.Stage.Draw(screen.Canvas);
    }

    public void Dispose()
    {
        if (profile is { HasFrames: true } && Profiled is { } name)
            Console.Error.Write(profile.Report(name));
        AllFloorMs.AddRange(floorFrames.Select(frame => frame.Ms));
        AllFloorCpuMs.AddRange(floorFrames.Select(frame => frame.CpuMs));
        floor.Dispose();
        screen.Dispose();
    }

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    static double ThreadMs()
    {
        const int LinuxThreadClock = 3, MacThreadClock = 16;
        _ = clock_gettime(OperatingSystem.IsMacOS() ? MacThreadClock : LinuxThreadClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
