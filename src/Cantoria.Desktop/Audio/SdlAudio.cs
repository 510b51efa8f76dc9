/*
 * Builds the sound system, the speaker and the microphone from the settings, hands the latter two
 * to the stage and takes all three down again.
 */
using Cantoria.Engine;
using Cantoria.Media;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>The machine's default speaker and microphone. Dispose it after the stage that uses them.</summary>
sealed class SdlAudio : IDisposable
{
    const int DefaultBufferFrames = 480;

    readonly SoundSystem system;
    readonly SdlAudioOutput output;
    readonly SdlAudioInput input;

    public SdlAudio(IConfiguration settings, TimeProvider time, ILogger log)
    {
        // Absent or unreadable text gives 480, while a number is forced into range: 10 becomes 64.
        var bufferFrames = int.TryParse(settings["Audio:BufferFrames"], out var frames)
            ? Math.Clamp(frames, 64, 4096)
            : DefaultBufferFrames;
        system = new SoundSystem(time, log);
        output = new SdlAudioOutput(system, new RouteWatcher(system, settings["Audio:Route"]), bufferFrames);
        input = new SdlAudioInput(system, bufferFrames);
        Task.Run(WarmUp.RunAsync);
    }

    public void ProvideTo(Stage stage) => stage.Provide<IAudioOutput>(output).Provide<IAudioInput>(input);

    public void Dispose()
    {
        // Both streams must close before SDL's audio is shut down beneath them.
        input.Stop();
        output.Stop();
        system.Dispose();
    }
}
