using Cantoria.Media;
using Cantoria.Testing;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Bench;

/// <summary>How long the voice spends inside the app on its way from the microphone to the speaker.</summary>
static class MonitorDelay
{
    /// <summary>The devices' default buffer. The voice always just misses one here, which is the worst case.</summary>
    const int BlockFrames = 480;

    public static double MeasureMs()
    {
        var card = new FakeSoundCard();
        using var mixer = new Mixer(card);
        using var microphone = new Microphone(mixer, card, NullLogger.Instance) { IsMonitored = true };
        mixer.Start();
        using var capture = microphone.Capture();
        card.Run(seconds: 3, BlockFrames);

        card.Sing([0.5f]);
        var heard = card.Listen(seconds: 0.5, BlockFrames).Channel(0);
        var arrival = Array.FindIndex(heard, sample => sample > 0.1f);
        return arrival < 0 ? double.NaN : AudioFormat.ToMilliseconds(arrival);
    }
}
