/*
 * Checks PitchTracker on synthetic voices of known pitch: the right octave, no lag behind a glide,
 * steadiness over a bass, and silence or noise left unvoiced. Track feeds a whole signal to a new
 * tracker and collects its frames. Most checks leave out the first five frames, where the tracker
 * has just begun.
 */
namespace Cantoria.Scoring.Tests;

public class PitchTrackerTests
{
    /// <summary>
    /// Strengths of the harmonics from the fundamental up; the third has none and the fourth is
    /// loudest an octave above, which tempts a tracker into the wrong octave.
    /// </summary>
    static readonly Dictionary<string, double[]> timbres = new()
    {
        ["whistle"] = [1],
        ["vowel"] = SyntheticVoice.OpenVowel,
        ["no fundamental"] = [0, 0.5, 1, 0.8, 0.5, 0.3],
        ["strong octave"] = [0.25, 1, 0.2, 0.2, 0.05],
    };

    [Theory]
    [InlineData("whistle", 0.5, -90)]
    [InlineData("vowel", 0.002, -100)]
    [InlineData("vowel", 0.2, -34)]
    [InlineData("vowel", 5, -60)]
    [InlineData("no fundamental", 0.2, -50)]
    [InlineData("strong octave", 0.2, -50)]
    public void EveryNoteFromE2ToC6IsFoundInItsOwnOctave(string timbre, double gain, double noiseDb)
    {
        for (var midi = 40; midi <= 84; midi += 2)
        {
            var voice = SyntheticVoice.Render(250, _ => (midi, gain), timbres[timbre]).WithNoise(noiseDb);
            // A gain of 5 goes far beyond full scale, so this case tests a heavily clipped voice.
            var clipped = Array.ConvertAll(voice, sample => Math.Clamp(sample, -1, 1));
            Assert.All(Track(clipped)[5..], frame => Assert.Equal(midi, frame.Midi, 0.2));
        }
    }

    [Fact]
    public void AGlideIsFollowedWithoutDelayAndWithinTheLookAhead()
    {
        var frames = Track(SyntheticVoice.Render(1050, ms => (50 + ms / 50.0, 0.2)));

        // Up to four frames may be missing at the end, because the tracker looks ahead before it
        // gives a frame out.
        Assert.InRange(frames.Length, 101, 105);
        // The glide rises one semitone in 50 ms, so the tolerance of 0.06 semitones allows a lag
        // of only 3 ms.
        for (var i = 5; i < frames.Length; i++)
            Assert.Equal(50 + i * PitchFrame.Ms / 50.0, frames[i].Midi, 0.06);
    }

    [Fact]
    public void AVoiceKeepsItsOctaveOverABassAndMayStillLeapDown()
    {
        var voice = SyntheticVoice.Render(1500, ms => (ms < 1000 ? 69 : 45, 0.2));
        var bass = SyntheticVoice.Render(1500, ms => (50, ms is > 300 and < 1000 ? 0.07 : 0), [1, 0.5, 0.2]);
        var frames = Track([.. voice.Zip(bass, (a, b) => a + b)]);

        // The ten frames around the leap at 1000 ms are left unchecked.
        Assert.All(frames[5..95], frame => Assert.Equal(69, frame.Midi, 0.3));
        Assert.All(frames[105..], frame => Assert.Equal(45, frame.Midi, 0.3));
    }

    [Fact]
    public void SilenceAndNoiseAreUnvoicedAndBrokenSamplesLeaveNoMark()
    {
        Assert.DoesNotContain(Track(new float[24_000]), frame => frame.IsVoiced);
        Assert.DoesNotContain(Track(new float[96_000].WithNoise(-15)), frame => frame.IsVoiced);

        // The broken samples come first, so any trace they left in the tracker's state would spoil
        // the frames of the voice after them.
        float[] broken = [float.NaN, float.PositiveInfinity, float.MaxValue, .. SyntheticVoice.Render(400, _ => (57, 0.2))];
        Assert.Equal(57, Track(broken)[^1].Midi, 0.1);
    }

    static PitchFrame[] Track(ReadOnlySpan<float> samples)
    {
        var (tracker, frames) = (new PitchTracker(), new List<PitchFrame>());
        // TryRead moves the span past the samples it has used and returns false once it needs
        // more.
        while (tracker.TryRead(ref samples, out var frame))
            frames.Add(frame);
        return [.. frames];
    }
}
