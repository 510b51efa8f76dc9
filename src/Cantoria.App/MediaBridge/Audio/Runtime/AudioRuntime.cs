using Cantoria.Media;

namespace Grisk.Fonix;

/// <summary>The stage's mixer and microphone, on the devices that the machine provides, or on a timer without any.</summary>
public sealed class AudioRuntime : IDisposable
{
    readonly Mixer mixer = new(Stage.Find<IAudioOutput>() ?? new TimerOutput(Stage.Get<TimeProvider>()));
    readonly Microphone microphone;

    public AudioRuntime() => microphone = new Microphone(mixer, Stage.Find<IAudioInput>(), Log.Logger);

    /// <summary>It runs from <see cref="Plugin.InitializeLibrary"/> on.</summary>
    public static Mixer Mixer => Stage.Local<AudioRuntime>().mixer;

    /// <summary>For reading the voice. <see cref="Mic"/> starts and stops it.</summary>
    public static Microphone Microphone => Stage.Local<AudioRuntime>().microphone;

    public void Dispose()
    {
        microphone.Dispose();
        mixer.Dispose();
    }
}
