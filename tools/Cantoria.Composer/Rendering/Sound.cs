/*
 * Carries a recording from raw samples to an Ogg file: mixing, scaling, trimming, then encoding
 * through ffmpeg. The steps return a new Sound and leave their own samples alone, so one mix can
 * serve several versions. AtLoudness and AtPeak measure first and pass the missing decibels to
 * Amplified.
 */
using System.Numerics.Tensors;
using System.Runtime.InteropServices;
using Cantoria.Ffmpeg;

namespace Cantoria.Composer;

/// <summary>Stereo samples, left and right by turns.</summary>
sealed record Sound(float[] Samples)
{
    public const int Rate = 48000;

    public double Seconds => Samples.Length / 2.0 / Rate;

    /// <summary>
    /// MaxMagnitude keeps the sign of the sample it finds, hence the Abs.
    /// </summary>
    float Peak => Math.Abs(TensorPrimitives.MaxMagnitude(Samples));

    public Sound Plus(Sound other)
    {
        var sum = new float[Samples.Length];
        TensorPrimitives.Add(Samples, other.Samples, sum);
        return new(sum);
    }

    public Sound AtLoudness(double lufs) => Amplified(lufs - Loudness.Of(this));

    public Sound AtPeak(double decibels) => Amplified(decibels - 20 * Math.Log10(Peak));

    /// <summary>Ends once it has died away, with a short fade.</summary>
    public Sound Trimmed()
    {
        var floor = Peak / 150;
        // Rounds up to a whole left and right pair: a last audible index of 6 or 7 keeps 8
        // samples. The range copies the array, so the fade leaves Samples unchanged.
        var kept = Samples[..(Array.FindLastIndex(Samples, sample => Math.Abs(sample) > floor) / 2 * 2 + 2)];
        // Counted in single samples, so Rate means half a second of stereo.
        var fade = Math.Min(kept.Length / 3, Rate);
        for (var left = 1; left <= fade; left++)
            kept[^left] *= (left - 1f) / fade;
        return new(kept);
    }

    /// <summary>Writes Ogg Vorbis, with the peaks held low enough that the codec's overshoot cannot clip.</summary>
    public async Task SaveAsync(string path)
    {
        using var ffmpeg = FfmpegProcess.Start(
        [
            "-f", "f32le", "-ar", Rate, "-ac", 2, "-i", "pipe:0", "-af", "alimiter=limit=0.75:level=false:latency=true",
            "-c:a", "libvorbis", "-q:a", 3, "-bitexact", "-y", path,
        ]);
        ffmpeg.Input.Write(MemoryMarshal.AsBytes(Samples.AsSpan()));
        ffmpeg.Input.Close();
        await ffmpeg.FinishAsync();
    }

    Sound Amplified(double decibels)
    {
        var scaled = new float[Samples.Length];
        TensorPrimitives.Multiply(Samples, (float)Math.Pow(10, decibels / 20), scaled);
        return new(scaled);
    }
}
