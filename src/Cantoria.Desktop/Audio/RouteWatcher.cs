using System.ComponentModel;
using System.Diagnostics;
using Cantoria.Media;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>Follows whether the sound goes to earphones or to a speaker, unless the setting <c>Audio:Route</c> says which.</summary>
/// <remarks>
/// Plugging earphones into a jack seldom changes the device, only its active port, and only the sound server knows that.
/// Without a server to ask, the device's name has to do.
/// </remarks>
sealed class RouteWatcher : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource ending = new();
    readonly Task watching = Task.CompletedTask;
    readonly Process? changes;
    readonly ILogger log;

    public RouteWatcher(string? setting, ILogger log)
    {
        this.log = log;
        if (AudioRoutes.FromSetting(setting) is { } chosen)
        {
            Current = chosen;
            return;
        }
        changes = StartPactl("subscribe");
        watching = Task.Run(WatchAsync);
    }

    public AudioRoute Current { get; private set; } = AudioRoute.Speaker;

    public void Dispose()
    {
        ending.Cancel();
        changes?.Kill();
        Task.WaitAny([watching], Interval);
        changes?.Dispose();
    }

    static Process? StartPactl(params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("pactl", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["LC_ALL"] = "C" },
            });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    static async Task<string> AskAsync(params string[] arguments)
    {
        using var pactl = StartPactl(arguments);
        return pactl == null ? "" : await pactl.StandardOutput.ReadToEndAsync();
    }

    async Task WatchAsync()
    {
        for (var change = "on server"; changes != null && change != null; change = await changes.StandardOutput.ReadLineAsync())
        {
            if (change.Contains("on server") || change.Contains("on sink #") || change.Contains("on card"))
                Become(AudioRoutes.FromSinks(await AskAsync("list", "sinks"), (await AskAsync("get-default-sink")).Trim()));
        }

        while (!ending.IsCancellationRequested)
        {
            Become(AudioRoutes.FromName(SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK) ?? ""));
            await Task.Delay(Interval, ending.Token);
        }
    }

    void Become(AudioRoute route)
    {
        if (route != Current)
            log.LogInformation("The sound now goes to: {Route}", route);
        Current = route;
    }
}
