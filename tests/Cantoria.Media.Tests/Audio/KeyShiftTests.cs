/*
 * Checks the key shift by playing synthetic sound through the mixer and measuring what the
 * simulated card puts out. The pitch ratio is set on the mixer, and the recording is trimmed by
 * the music latency so that its times line up with the source. Pitch, level, timing and smoothness
 * are then measured on single channels.
 */
using Cantoria.Testing;

namespace Cantoria.Media.Tests.Audio;

public sealed class KeyShiftTests : Rig
{
    [Theory]
    [InlineData(2, 440.0)]
    [InlineData(-7, 55.0)]
    [InlineData(7, 261.63, 329.63, 392.0)]
    [InlineData(-7, 261.63, 329.63, 392.0)]
    [InlineData(-7, 110.0, 138.59, 164.81)]
    [InlineData(-5, 110.0, 138.59, 164.81)]
    [InlineData(-2, 110.0, 130.81, 164.81)]
    [InlineData(-3, 130.81, 164.81, 196.0)]
    [InlineData(-1, 110.0, 220.0, 277.18, 329.63, 1760.0)]
    public void EveryNoteMovesByTheKeyAndKeepsItsLevelAndItsSide(int key, params double[] notes)
    {
        // The right channel is the left one inverted at half level, so the comparison at the end
        // fails if the two are shifted with different timing.
        var shifted = Shift(Signals.Tones(1.2, notes).ToStereo(rightGain: -0.5f), key);

        // Leaves out the start and the end of the 1.2 second tone, where it sets in and stops.
        var (left, right) = (shifted.Channel(0).Between(0.3, 1), shifted.Channel(1).Between(0.3, 1));
        foreach (var note in notes)
        {
            var (cents, amplitude) = left.PartialNear(note * KeyShifter.RatioOf(key));
            Assert.InRange(cents, -2, 2);
            // The notes share an amplitude of 0.5, so each of three should keep about 0.167, give
            // or take 1.5 dB.
            Assert.InRange(20 * Math.Log10(amplitude / (0.5 / notes.Length)), -1.5, 1.5);
        }
        Assert.All(left.Zip(right), pair => Assert.Equal(-0.5 * pair.First, pair.Second, tolerance: 1e-3));
    }

    [Theory]
    [InlineData(-7)]
    [InlineData(2)]
    [InlineData(7)]
    public void ADrumHitStaysOnItsBeatAndIsNotHeardComing(int key)
    {
        var song = new float[AudioFormat.SampleRate];
        // A noise burst at half a second that falls to 37 % every 500 samples, which gives a sharp
        // onset with silence before it.
        Signals.Noise(0.1, 0.8f).Select((sample, i) => sample * MathF.Exp(-i / 500f)).ToArray().CopyTo(song, song.Length / 2);

        var shifted = Shift(song.ToStereo(), key).Channel(0);

        var hit = shifted.Between(0.498, 0.51).Decibels();
        Assert.InRange(hit - song.Between(0.498, 0.51).Decibels(), -3, 3);
        // The 28 ms before the hit must be at least 25 dB quieter, or the hit would be heard
        // smeared ahead of its beat.
        Assert.InRange(hit - shifted.Between(0.47, 0.498).Decibels(), 25, double.MaxValue);
    }

    [Fact]
    public void ChangingKeyNeverClicksAndKeyZeroIsTheUntouchedSongAgain()
    {
        var song = Signals.Tones(3, 220);
        Play(song.ToStereo());

        var heard = Card.Record(() =>
        {
            foreach (var key in (int[])[0, 1, 7, -7, 0, -2, 0, 0])
            {
                Mixer.PitchRatio = KeyShifter.RatioOf(key);
                Card.Run(0.31);
            }
        }).Channel(0)[Mixer.MusicLatency..];

        // Raising the pitch makes a sine steeper in proportion, so the limit leaves room for the
        // highest key, while a jump would exceed it.
        Assert.InRange(heard.SteepestStep(), 0, 1.7 * song.SteepestStep());
        // The last two turns, from 1.86 to 2.48 seconds, are both at key zero; by 2.1 the samples
        // must equal the source exactly.
        Assert.Equal(song.Between(2.1, 2.3), heard.Between(2.1, 2.3));
    }

    [Fact]
    public void OnlyTheMusicBusIsShifted()
    {
        Mixer.PitchRatio = KeyShifter.RatioOf(5);
        Play(Signals.Tones(0.5, 440).ToStereo(), Bus.Effects);

        Assert.Equal(0.5, Card.Listen(0.5).Channel(0).PartialNear(440).Amplitude, tolerance: 0.01);
    }

    float[] Shift(float[] stereo, int key)
    {
        Mixer.PitchRatio = KeyShifter.RatioOf(key);
        Play(stereo);
        // The recording is interleaved stereo, so a latency in frames is two samples for each
        // frame.
        return Card.Listen(1.4)[(2 * Mixer.MusicLatency)..];
    }
}
