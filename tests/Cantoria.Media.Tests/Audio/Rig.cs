/*
 * Gives each audio test its own mixer, already started on a fake card, so that a test need only
 * queue sound and run the card.
 */
using Cantoria.Testing;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Media.Tests.Audio;

/// <summary>A running mixer and a microphone on a fake sound card.</summary>
public abstract class Rig : IDisposable
{
    protected Rig()
    {
        Mixer = new Mixer(Card);
        Microphone = new Microphone(Mixer, Card, NullLogger.Instance);
        Mixer.Start();
    }

    protected FakeSoundCard Card { get; } = new();

    protected Mixer Mixer { get; }

    protected Microphone Microphone { get; }

    public void Dispose() => Microphone.Dispose();

    protected StreamSource Play(float[] stereo, Bus bus = Bus.Music, long startFrame = 0)
    {
        // The capacity is the count of floats, twice the frames in the stereo data, which leaves
        // room for a later write.
        var stream = Mixer.OpenStream(bus, startFrame, capacityFrames: stereo.Length);
        stream.Write(stereo);
        stream.IsPaused = false;
        return stream;
    }
}
