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

    readonly AudioRoute? chosen;
    readonly SoundSystem system;
    long askedAt;
    volatile bool hasAsked;
    int isAsking;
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

    // Asked in every frame of a song, so it takes no lock: whoever turns the flag on asks, and the question turns it off.
    AudioRoute Refreshed()
    {
        var isDue = !hasAsked || system.Time.GetElapsedTime(Interlocked.Read(ref askedAt)) >= Interval;
        if (isDue && Volatile.Read(ref isAsking) == 0 && Interlocked.Exchange(ref isAsking, 1) == 0)
        {
            Interlocked.Exchange(ref askedAt, system.Time.GetTimestamp());
            hasAsked = true;
            _ = Task.Run(FindAsync);
        }
        return found;
    }

    async Task FindAsync()
    {
        try
        {
            found = (await AskServerAsync("get-default-sink")).Trim() is { Length: > 0 } sink
                ? AudioRoutes.FromSinks(await AskServerAsync("list", "sinks"), sink)
                : AudioRoutes.FromName(system.DefaultSpeakerName);
        }
        finally
        {
            Volatile.Write(ref isAsking, 0);
        }
    }
}
