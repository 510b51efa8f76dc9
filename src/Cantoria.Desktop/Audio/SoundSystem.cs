using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>SDL's audio: looks after the open devices once a second, and connects anew to a sound server that has gone.</summary>
sealed unsafe class SoundSystem : IDisposable
{
    const string PulseAudio = "pulseaudio", PipeWire = "pipewire", Alsa = "alsa";

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly string? driver;
    readonly ITimer timer;
    bool isConnected, isDisposed;
    int knownSpeakers;

    public SoundSystem(TimeProvider time, ILogger log)
    {
        (Time, Log) = (time, log);
        HushLibraries();
        isConnected = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (!isConnected)
            log.LogWarning("There is no sound on this machine: {Reason}", SDL_GetError());
        (driver, knownSpeakers) = (SDL_GetCurrentAudioDriver(), Speakers);
        timer = time.CreateTimer(_ => Check(), null, Interval, Interval);
    }

    /// <summary>Held for every call into SDL's audio, which may be shut down and started again at any time.</summary>
    public Lock Gate { get; } = new();

    public List<DeviceKeeper> Keepers { get; } = [];

    public TimeProvider Time { get; }

    public ILogger Log { get; }

    /// <summary>ALSA lists a default device even where there is none.</summary>
    public bool ListsOnlyRealDevices => driver != Alsa;

    /// <summary>PulseAudio plays silence for a stream that is not fed, and goes on the moment it is. Others stumble.</summary>
    public bool ToleratesGaps => driver == PulseAudio;

    public int Speakers => Locked(() =>
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        return devices?.Count ?? 0;
    });

    public int Microphones => Locked(() =>
    {
        using var devices = SDL_GetAudioRecordingDevices();
        return devices?.Count ?? 0;
    });

    public string DefaultSpeakerName => Locked(() => SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK) ?? "");

    public T Locked<T>(Func<T> call)
    {
        lock (Gate)
            return call();
    }

    public void Dispose()
    {
        timer.Dispose();
        lock (Gate)
        {
            isDisposed = true;
            Disconnect();
        }
    }

    // SDL tries the drivers in turn, and the libraries of those that fail say so on the terminal. What matters is logged.
    static void HushLibraries()
    {
        SDL_setenv_unsafe("PIPEWIRE_DEBUG", "0", overwrite: 0);
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreComplaint()
    {
    }

    void Check()
    {
        lock (Gate)
        {
            if (isDisposed)
                return;

            // All that SDL shows of a server's death is that the speaker in use leaves its list; it keeps the stream ticking.
            if (driver is PulseAudio or PipeWire && (!isConnected || Speakers < knownSpeakers))
                Reconnect();
            knownSpeakers = Speakers;
            if (isConnected)
                Keepers.ForEach(keeper => keeper.Check());
        }
    }

    void Reconnect()
    {
        if (isConnected)
        {
            Log.LogInformation("A speaker or the sound server has gone, so the devices are opened anew.");
            Keepers.ForEach(keeper => keeper.Lose());
            Disconnect();
        }

        // Any other driver would be a poor stand-in that is never given up again.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        isConnected = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void Disconnect()
    {
        if (isConnected)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        isConnected = false;
    }
}
