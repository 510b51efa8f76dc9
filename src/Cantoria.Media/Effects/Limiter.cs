using System.Runtime.CompilerServices;

namespace Cantoria.Media;

/// <summary>
/// Keeps stereo sound under full scale by turning it down just ahead of a peak. Quieter sound passes unchanged.
/// </summary>
public sealed class Limiter
{
    public const int Latency = 48;
    public const float Ceiling = 0.98f;

    const double Release = 1.0 / (0.12 * AudioFormat.SampleRate);

    readonly float[] delayed = new float[Latency * 2];
    readonly double[] reductions = new double[Latency];
    double reduction;
    double sum;
    int hold;
    int at;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            // The mean over the look-ahead slides down to the held reduction just as the peak comes out of the delay.
            var gain = (float)(1 - sum / Latency);
            var (left, right) = (stereo[i], stereo[i + 1]);
            stereo[i] = Math.Clamp(delayed[at * 2] * gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(delayed[at * 2 + 1] * gain, -Ceiling, Ceiling);
            (delayed[at * 2], delayed[at * 2 + 1]) = (left, right);

            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            if (peak > Ceiling)
                (reduction, hold) = (Math.Max(reduction, 1 - Ceiling / peak), Latency);
            else if (hold > 0)
                hold--;
            else
                reduction = reduction < 1e-6 ? 0 : reduction * (1 - Release);

            sum += reduction - reductions[at];
            reductions[at] = reduction;
            at = (at + 1) % Latency;
        }
    }
}
