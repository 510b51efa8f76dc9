using System.ComponentModel;
using System.Diagnostics;
using Cantoria.Media;

namespace Cantoria.Desktop;

/// <summary>
/// Tells whether the sound goes to earphones or to a speaker, unless the setting <c>Audio:Route</c> says which.
/// </summary>
/// <remarks>
/// Plugging earphones into a jack seldom changes the device, only its active port, and only the sound server knows that.
/// It is asked in the background, and only while somebody wants to know. Without a server the device's name has to do.
/// </remarks>
sealed class RouteWatcher
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly AudioRoute? chosen;
    readonly SoundSystem system;
    Task? asking;
    long askedAt;
    volatile AudioRoute found = AudioRoute.Speaker;

    public RouteWatcher(SoundSystem system, string? setting)
    {
        (this.system, chosen) = (system, AudioRoutes.FromSetting(setting));
        _ = Current;
    }

    public AudioRoute Current => chosen ?? Refreshed();

    static async Task<string> AskServerAsync(params string[] arguments)
    {
        try
        {
            using var pactl = Process.Start(new ProcessStartInfo("pactl", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["LC_ALL"] = "C" },
            })!;
            return await pactl.StandardOutput.ReadToEndAsync();
        }
        catch (Win32Exception)
        {
            return "";
        }
    }

    AudioRoute Refreshed()
    {
        lock (gate)
        {
            if (asking == null || (asking.IsCompleted && system.Time.GetElapsedTime(askedAt) >= Interval))
                (askedAt, asking) = (system.Time.GetTimestamp(), Task.Run(FindAsync));
            return found;
        }
    }

    async Task FindAsync() => found = (await AskServerAsync("get-default-sink")).Trim() is { Length: > 0 } sink
        ? AudioRoutes.FromSinks(await AskServerAsync("list", "sinks"), sink)
        : AudioRoutes.FromName(system.DefaultSpeakerName);
}
