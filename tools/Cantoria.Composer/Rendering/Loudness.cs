/*
 * Measures a whole Sound as one figure, which Sound.AtLoudness uses to work out its gain. Each
 * channel passes through two filters, and its squared output is averaged into blocks of 0.4
 * seconds that both channels share. Two gates then drop the quiet blocks before the rest are
 * averaged and turned into decibels.
 */
namespace Cantoria.Composer;

/// <summary>Loudness in LUFS, after ITU-R BS.1770: weighted for the ear, with the pauses left out.</summary>
static class Loudness
{
    const int BlockFrames = Sound.Rate * 4 / 10;

    public static double Of(Sound sound)
    {
        var blocks = new double[sound.Samples.Length / 2 / BlockFrames + 1];
        for (var channel = 0; channel < 2; channel++)
        {
            // These coefficients belong to a rate of 48 kHz, so changing Sound.Rate calls for new
            // ones. The filters remember past samples, hence a fresh pair for each channel.
            var head = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
            var highPass = new Biquad(1, -2, 1, -1.99004745483398, 0.99007225036621);
            for (var index = channel; index < sound.Samples.Length; index += 2)
            {
                var weighted = highPass.Next(head.Next(sound.Samples[index]));
                blocks[index / 2 / BlockFrames] += weighted * weighted / BlockFrames;
            }
        }

        var loudest = blocks.Max();
        if (loudest == 0)
            throw new ScoreException("a track is silent");
        // Blocks 40 dB or more below the loudest are ignored first; the gate then lies 10 dB below
        // the mean of the others.
        var gate = blocks.Where(power => power > loudest / 1e4).Average() / 10;
        return -0.691 + 10 * Math.Log10(blocks.Where(power => power > gate).Average());
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double first, second;

        public double Next(double input)
        {
            var output = b0 * input + first;
            (first, second) = (b1 * input - a1 * output + second, b2 * input - a2 * output);
            return output;
        }
    }
}
