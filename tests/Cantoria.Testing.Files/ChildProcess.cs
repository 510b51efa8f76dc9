using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cantoria.Testing;

/// <summary>A program that a test starts, whose output is kept and which does not outlive it.</summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <param name="environment">A null value takes the variable away.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IEnumerable<string> Lines => lines;

    public bool HasExited => process.HasExited;

    /// <summary>The path of one of this solution's programs, built as the tests are.</summary>
    public static string Built(string project)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, $"{project}.dll");
    }

    /// <summary>Polls in real time until <paramref name="look"/> finds something, while the program lives.</summary>
    public string Await(Func<string?> look, Func<string> what, int pollMs = 50)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !HasExited; Thread.Sleep(pollMs))
            if (look() is { Length: > 0 } found)
                return found;
        throw new TimeoutException($"Waited in vain for {what()}\n{string.Join('\n', lines.TakeLast(30))}");
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"{process.StartInfo.FileName} did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
