/*
 * Runs the mixer against a fake sound card and judges it by the samples the card takes and by what
 * the sources report. The base class builds a fresh card, mixer and microphone for each test. A
 * test queues sound with Play, changes something, then lets the card run for some seconds, which
 * moves the mixer on. Two tests do without the card: one drives a mixer by a fake clock, the other
 * only parses text.
 */
using Cantoria.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.Media.Tests.Audio;

public sealed class MixerTests : Rig
{
    [Fact]
    public void SongTimeIsTheFrameAtTheSpeakerThroughPausesAndDrySpells()
    {
        const int Start = 1_000_000;
        // A power of two, so sample number times Unit is exact in a float: the highest is 28,799 /
        // 131,072, about 0.22. Dividing a heard sample by Unit gives its number back.
        const float Unit = 1f / (1 << 17);
        Card.OutputLatencyFrames = 700;

        // Each sample tells its own position.
        float[] Ramp(int from, int count) => Enumerable.Range(from, count).Select(i => i * Unit).ToArray().ToStereo();
        var song = Play(Ramp(0, 24_000), startFrame: Start);
        var heard = new List<float>();
        void RunAndCheck(double seconds)
        {
            heard.AddRange(Card.Listen(seconds).Channel(0));
            // The speaker is 700 frames behind what the card has taken: after the first 9600
            // frames it is at sample 8900, so the clock should say 1,008,900.
            Assert.Equal(Start + (long)Math.Round(heard[^700] / Unit), song.HeardFrames);
        }

        RunAndCheck(0.2);
        song.IsPaused = true;
        heard.AddRange(Card.Listen(0.3).Channel(0));
        // The silence holds no ramp to read, so the clock is held to a range: the 9600 frames
        // before the pause, plus at most the fade-out.
        Assert.InRange(song.HeardFrames - Start, 9600, 9600 + AudioSource.DeclickFrames + 1);
        song.IsPaused = false;
        RunAndCheck(0.2);

        heard.AddRange(Card.Listen(0.5).Channel(0));
        // The 24,000 frames written are used up and heard. Without Complete the song is starved
        // but not ended, and can still be written to.
        Assert.Equal((Start + 24_000, true, false), (song.HeardFrames, song.IsStarved, song.HasEnded));
        song.Write(Ramp(24_000, 4800));
        song.Complete();
        RunAndCheck(0.2);
        Assert.Equal((true, false), (song.IsFinished, song.HasEnded));
        Card.Run(0.1);
        Assert.True(song.HasEnded);
    }

    [Fact]
    public void TheMusicTapHoldsTheSongAloneWhereTheOutputHasIt()
    {
        Play(Signals.Noise(0.5, 0.3f).ToStereo());
        Play(Enumerable.Repeat(0.25f, 48_000).ToArray(), Bus.Voices);
        var heard = Card.Listen(0.4);

        var music = new float[200];
        // The tap is read by frame but the output is interleaved stereo, so frame 10,000 starts at
        // sample 20,000.
        Mixer.MusicTap.Read(10_000, music);
        Assert.Equal(heard[20_000..20_200], music.Select(sample => sample + 0.25f));
    }

    [Fact]
    public void TooMuchSoundIsTurnedDownAndNotClipped()
    {
        Play(Signals.Tones(0.5, 200).ToStereo(), Bus.Effects).Volume = 6;

        var heard = Card.Listen(0.5).Channel(0);

        Assert.InRange(heard.Max(Math.Abs), 0.9, Limiter.Ceiling);
        // The third harmonic of the 200 Hz tone, where flattened peaks would show.
        Assert.InRange(heard.Between(0.1, 0.5).PartialNear(600).Amplitude, 0, 0.01);
    }

    [Fact]
    public void DamagedSamplesDoNotSilenceWhatFollows()
    {
        Mixer.PitchRatio = KeyShifter.RatioOf(3);
        var song = Signals.Tones(1, 440).ToStereo();
        // The left sample of frame 500. A NaN that stayed in a running sum would turn all later
        // output into NaN, so the level is measured from 0.5 s on.
        song[1000] = float.NaN;
        Play(song);

        Assert.InRange(Card.Listen(1).Channel(0).Between(0.5, 1).Decibels(), -10, -8);
    }

    [Fact]
    public void VolumePauseAndStopDoNotClick()
    {
        var tone = Signals.Tones(1, 110);
        var source = Play(tone.ToStereo(), Bus.Effects);
        Action[] changes =
            [() => source.Volume = 0.1f, () => source.Volume = 1,
             () => source.IsPaused = true, () => source.IsPaused = false, source.Dispose];

        var heard = Card.Record(() =>
        {
            foreach (var change in changes)
            {
                // 0.043 s is 4.73 cycles of 110 Hz, so the changes do not all fall on zero
                // crossings, where a click could hide.
                Card.Run(0.043);
                change();
            }
            Card.Run(0.05);
        });

        Assert.InRange(heard.Channel(0).SteepestStep(), 0, 1.4 * tone.SteepestStep());
        Assert.True(source.IsFinished);
    }

    [Fact]
    public void TheAudioCallbacksAllocateNothing()
    {
        Mixer.PitchRatio = KeyShifter.RatioOf(2);
        Play(Signals.Noise(2, 0.3f).ToStereo());
        Mixer.Play(new ClipSource(SoundClip.From(Signals.Tones(0.1, 440), channels: 1)) { LoopCount = -1 }, Bus.Effects);
        Microphone.IsMonitored = Microphone.CancelsEcho = true;
        using var capture = Microphone.Capture();
        // Warms up first, so that one-time allocations are not counted. The counter sees the
        // current thread alone, so the test relies on the card running the callbacks on it.
        Card.Run(0.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Card.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WithoutADeviceSoundsTakeTheirTimeByTheClock()
    {
        var time = new FakeTimeProvider();
        using var mixer = new Mixer(new TimerOutput(time));
        mixer.Start();
        var source = mixer.Play(new ClipSource(SoundClip.From(new float[22_050], channels: 1, sampleRate: 22_050)), Bus.Effects);

        // The clip lasts one second, 22,050 frames at 22,050 Hz; the two steps stop at 0.99 s and
        // 1.01 s, either side of its end.
        time.Advance(TimeSpan.FromSeconds(0.99));
        Assert.InRange(source.PlayedMs, 989, 990);
        Assert.False(source.IsFinished);
        time.Advance(TimeSpan.FromSeconds(0.02));
        Assert.True(source.IsFinished);
    }

    /// <summary>
    /// The description does not outweigh the port: the third row's description names headphones,
    /// yet its port makes it a speaker. Nor does the bus settle it, as the two bluetooth rows
    /// differ.
    /// </summary>
    [Theory]
    [InlineData("Built-in Audio", "analog-output-speaker", "pci", AudioRoute.Speaker)]
    [InlineData("Built-in Audio", "analog-output-headphones", "pci", AudioRoute.Wired)]
    [InlineData("Speaker + Headphones", "[Out] Speaker", "pci", AudioRoute.Speaker)]
    [InlineData("Monitor", "hdmi-output-0", "pci", AudioRoute.Speaker)]
    [InlineData("USB Headset", "analog-output", "usb", AudioRoute.Wired)]
    [InlineData("BT-200", "headset-output", "bluetooth", AudioRoute.Wireless)]
    [InlineData("BT-900", "portable-output", "bluetooth", AudioRoute.Speaker)]
    public void TheRouteIsThatOfTheDefaultSinksActivePort(string description, string port, string bus, AudioRoute route)
    {
        // The first sink's name starts with the wanted name, and the right sink lists headphones
        // that are not its active port. Matching loosely on either would give the wrong route.
        var listing = $"""
            Sink #0
                Name: card.other
                Active Port: analog-output-headphones
            Sink #1
                Name: card
                Description: {description}
                Properties:
                    device.bus = "{bus}"
                Ports:
                    analog-output-headphones: Headphones (type: Headphones, not available)
                Active Port: {port}
            """;
        Assert.Equal(route, AudioRoutes.FromSinks(listing, "card"));
    }
}
