/*
 * Checks the microphone's path from a simulated card to its readers and its monitor, along with
 * latency probing, echo cancelling and replaced input. Sound is captured only while a capture is
 * open, so most tests open one, run the card for a while, and compare what a reader or the speaker
 * received. The card drives time: nothing moves on until it is run, pumped or listened to.
 */
using Cantoria.Testing;

namespace Cantoria.Media.Tests.Audio;

public sealed class MicrophoneTests : Rig
{
    [Fact]
    public void ReadersGetTheDryVoiceOnTheOutputClockEvenWhileTheMonitorIsMuted()
    {
        // Each sample carries its own frame number, so a value read back tells which moment of the
        // output clock it belongs to.
        Card.Voice = frame => frame / 1e6f;
        Microphone.IsMonitored = true;
        Microphone.Effect.VolumeLevel = VoiceEffect.MinLevel;
        var reader = Microphone.OpenReader();

        // The capture closes at the end of each round while the reader stays open, so the second
        // round shows that the stamps skip the 0.3 seconds in which nothing was captured.
        for (var take = 0; take < 2; take++)
        {
            Card.Run(0.3);
            using var capture = Microphone.Capture();
            Assert.All(Card.Listen(0.1), sample => Assert.Equal(0, sample));

            var voice = new float[10_000];
            // The buffer is larger than needed, so the count proves that exactly the 0.1 seconds
            // captured, 4800 frames, were waiting.
            Assert.Equal(4800, reader.Read(voice, out var frame));
            Assert.Equal(Enumerable.Range(0, 4800).Select(i => Card.Voice(frame + i)), voice[..4800]);
        }
    }

    [Fact]
    public void StampsFindTheOutputClockAgainAfterAPlugWasPulled()
    {
        Card.Voice = frame => frame / 1e6f;
        using var capture = Microphone.Capture();
        Card.Run(1);
        Card.HasMicrophone = false;
        // The output clock runs on for two seconds without any input; stamps that merely counted
        // received samples would now be that far behind.
        Card.Run(2);
        Card.HasMicrophone = true;
        Card.Run(0.5);

        var reader = Microphone.OpenReader();
        // A new reader has nothing to read until the card delivers another block.
        Card.Pump();
        var voice = new float[1];
        reader.Read(voice, out var frame);
        Assert.Equal(Card.Voice(frame), voice[0]);
    }

    [Theory]
    [InlineData(-15, -200, -100)]
    [InlineData(0, -16, -6)]
    [InlineData(15, -8, 0)]
    public void TheMonitorIsPromptAndEchoesAsSet(int echo, double lowestDb, double highestDb)
    {
        Microphone.IsMonitored = true;
        Microphone.Effect.EchoLevel = echo;
        using var capture = Microphone.Capture();
        Card.Run(0.2, blockFrames: 480);
        Card.Sing(Signals.Tones(0.1, 440));

        var heard = Card.Listen(0.3, blockFrames: 480).Channel(0);

        Assert.InRange(AudioFormat.ToMilliseconds(Array.FindIndex(heard, sample => sample > 0.01f)), 0, 15);
        // Compares the time after the 0.1 second tone has ended with the tone itself: at the
        // lowest setting the tail is at least 100 dB down, in the middle 6 to 16 dB.
        Assert.InRange(heard.Between(0.18, 0.28).Decibels() - heard.Between(0.02, 0.1).Decibels(), lowestDb, highestDb);
    }

    [Fact]
    public void TheMonitorShedsTheDelayThatAStallLeftBehind()
    {
        var take = new ManualInput();
        Microphone.ReplaceInput(take);
        Microphone.IsMonitored = true;
        using var capture = Microphone.Capture();
        Card.Pump(480);
        // Leaves 3000 frames, 62.5 ms, waiting in the monitor, as after a stall of the output.
        take.Deliver(new float[3000]);
        // Input and output are equal in every round, so the backlog cannot drain by itself; the
        // monitor has to drop it within these 1.5 seconds.
        for (var block = 0; block < 150; block++)
        {
            take.Deliver(new float[480]);
            Card.Pump(480);
        }

        take.Deliver(Signals.Tones(0.01, 1000));
        Card.Pump(480);
        // The 10 ms tone fills just one block and must be heard in the very next one, which any
        // remaining delay would prevent.
        Assert.InRange(Card.Peak, 0.4, 0.6);
    }

    /// <summary>
    /// The gain may be negative, an inverted echo, and no louder than the noise. With a gain of
    /// zero there is nothing to find, and the probe must end with null rather than guess.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0f, true)]
    [InlineData(1777, -0.05f, 0.05f, true)]
    [InlineData(24_000, 0.5f, 0.01f, true)]
    [InlineData(1777, 0f, 0.2f, false)]
    [InlineData(1777, 0f, 0f, false)]
    public void TheRoundTripIsFoundInNoiseOrNotAtAll(int delay, float gain, float noiseLevel, bool isFound)
    {
        (Card.LoopbackDelayFrames, Card.LoopbackGain) = (delay, gain);
        Card.Sing(Signals.Noise(4, noiseLevel));
        Microphone.IsMonitored = true;

        using var probe = new LatencyProbe(Microphone);
        // The step limit ends the loop even if the probe never finishes, which the assertion then
        // reports.
        for (var step = 0; step < 4 * 60 && !probe.Update(); step++)
            Card.Pump();

        Assert.Equal((true, isFound ? delay : null, false), (probe.IsFinished, probe.RoundTripFrames, Card.IsCapturing));
    }

    [Theory]
    [InlineData(480)]
    [InlineData(3360)]
    public void AMeasuredRoundTripHoldsWhenTheBuffersGrowDuringACapture(int added)
    {
        (Card.LoopbackDelayFrames, Card.OutputLatencyFrames, Card.InputLatencyFrames) = (1440, 960, 480);
        using var capture = Microphone.Capture();
        Card.Run(2);
        // The latency grows only once the capture is running, so the microphone has to make up for
        // a change in mid-stream.
        Card.AddedLatencyFrames = added;
        Card.Run(2);

        using var probe = new LatencyProbe(Microphone);
        while (!probe.Update())
            Card.Pump();

        // A probe that found nothing counts as 0, which lies outside the range and fails.
        Assert.InRange(probe.RoundTripFrames ?? 0, 1440 - 200, 1440 + 200);
        Assert.Equal(1440, Microphone.BufferedRoundTripFrames);
    }

    [Fact]
    public void TheSpeakerMayRestOnlyWhileNothingIsPlayedPausedOrCaptured()
    {
        Assert.True(RestsAfterAWhile());

        using (Mixer.OpenStream(Bus.Music))
            Assert.False(Card.IsIdle || RestsAfterAWhile());
        Assert.True(RestsAfterAWhile());

        using (Microphone.Capture())
            Assert.False(Card.IsIdle || RestsAfterAWhile());
        Assert.True(RestsAfterAWhile());

        bool RestsAfterAWhile()
        {
            for (var step = 0; step < 70; step++)
            {
                Card.Pump();
                Mixer.Sweep();
            }
            return Card.IsIdle;
        }
    }

    [Fact]
    public void TheEchoCancellerTakesTheSpeakerOutAndLeavesTheSinger()
    {
        Microphone.CancelsEcho = true;
        Card.LoopbackDelayFrames = 2000;
        Play(Signals.Noise(6, 0.3f).ToStereo(), Bus.Voices);
        using var capture = Microphone.Capture();
        // Gives the canceller 4.5 seconds to learn the echo. The two half-second measurements that
        // follow still fit within the 6 seconds of noise.
        Card.Run(4.5);

        var speaker = Hear(0.5).Decibels();
        Card.Sing(Signals.Tones(0.5, 440));
        var singer = Hear(0.5).PartialNear(440).Amplitude;

        // Where the library is missing the canceller must say so, and leave the sound as it is.
        Assert.InRange(speaker, Microphone.CancelsEcho ? -200 : -22, Microphone.CancelsEcho ? -41 : -20);
        Assert.InRange(singer, 0.4, 0.55);
    }

    // Over earphones the canceller learns its echo from the singing, and must not play that back into the silence after it.
    [Fact]
    public void AnEchoThatNeverCameBackIsNotPutIntoASilentMicrophone()
    {
        Microphone.CancelsEcho = true;
        Play(Signals.Noise(10, 0.3f).ToStereo(), Bus.Voices);
        using var capture = Microphone.Capture();
        Card.Sing(Signals.Tones(6, 440, 550, 660));
        Card.Run(6);

        Card.Voice = null;
        // Throws away the first 0.2 seconds, in which the end of the singing may still sound. The
        // noise plays on throughout, so the speaker is busy while the microphone is silent.
        Hear(0.2);

        Assert.InRange(Hear(2).Decibels(), -200, -100);
    }

    [Fact]
    public void AReplayedTakeStandsInForTheDeviceUntilItIsTakenAway()
    {
        var take = Signals.Noise(0.2, 0.5f);
        using var capture = Microphone.Capture();
        Microphone.ReplaceInput(new ReplayInput(Mixer, take) { Position = 4800 });

        Assert.False(Card.IsCapturing);
        // The take has 9600 frames and starts at 4800, so 0.2 seconds of listening give its second
        // half and then 4800 frames of silence.
        Assert.Equal([.. take[4800..], .. new float[4800]], Hear(0.2));

        Microphone.ReplaceInput(null);
        Card.Sing(take);
        Assert.Equal(take, Hear(0.2));
    }

    /// <summary>
    /// Returns only what arrives from this call on, as the reader is opened before the card runs. A
    /// capture must already be open, and the buffer is sized afterwards from what is waiting.
    /// </summary>
    float[] Hear(double seconds)
    {
        var reader = Microphone.OpenReader();
        Card.Run(seconds);
        var voice = new float[reader.Available];
        reader.Read(voice, out _);
        return voice;
    }

    /// <summary>
    /// Lets a test push samples at moments of its choosing through the callback kept by Start.
    /// Until a capture has started it, delivering does nothing.
    /// </summary>
    sealed class ManualInput : IAudioInput
    {
        public Action<ReadOnlySpan<float>> Deliver { get; private set; } = _ => { };

        public bool IsAvailable => true;

        public int LatencyFrames => 0;

        public bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
        {
            Deliver = receive;
            return true;
        }

        public void Stop() { }
    }
}
