using Cantoria.Engine;
using Cantoria.Media;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>The machine's default speaker and microphone. Dispose it after the stage that uses them.</summary>
sealed class SdlAudio : IDisposable
{
    const int DefaultBufferFrames = 480;

    readonly bool isInitialized;
    readonly SdlAudioOutput output;
    readonly SdlAudioInput input;

    public SdlAudio(IConfiguration settings, TimeProvider time, ILogger log)
    {
        var bufferFrames = int.TryParse(settings["Audio:BufferFrames"], out var frames)
            ? Math.Clamp(frames, 64, 4096)
            : DefaultBufferFrames;
        isInitialized = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (!isInitialized)
            log.LogWarning("There is no sound on this machine: {Reason}", SDL_GetError());

        var route = new RouteWatcher(settings["Audio:Route"], time);
        output = new SdlAudioOutput(route, bufferFrames, time, log);
        input = new SdlAudioInput(bufferFrames, time, log);
        Task.Run(WarmUp.RunAsync);
    }

    public void ProvideTo(Stage stage) => stage.Provide<IAudioOutput>(output).Provide<IAudioInput>(input);

    public void Dispose()
    {
        input.Stop();
        output.Stop();
        if (isInitialized)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
