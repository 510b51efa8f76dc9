namespace Cantoria.Scoring;

/// <summary>A pitch line in cents from one note, a value for each frame. Silence is NaN, which fails every comparison.</summary>
static class Contour
{
    /// <summary>About one cycle of a vibrato, which a mean over it therefore cancels.</summary>
    public const int CycleFrames = 19;

    public static bool IsVoiced(float cents) => !float.IsNaN(cents);

    public static int Frames(double ms) => (int)(ms / PitchFrame.Ms);

    /// <summary>Fills the line from a take, beginning at a frame.</summary>
    public static void Read(Take take, int first, float midi, Span<float> cents)
    {
        for (var i = 0; i < cents.Length; i++)
            cents[i] = take[first + i] is { IsVoiced: true } frame ? frame.CentsFrom(midi) : float.NaN;
    }

    /// <summary>The mean pitch round a frame. Near an end the window moves inwards rather than shrinks.</summary>
    public static float Centre(ReadOnlySpan<float> cents, int index, int frames)
    {
        var length = Math.Min(frames, cents.Length);
        var mean = new WeightedMean();
        foreach (var value in cents.Slice(Math.Clamp(index - length / 2, 0, cents.Length - length), length))
        {
            // A different note altogether is not averaged in: two wrong notes do not make a right one.
            if (Math.Abs(value - cents[index]) < 350)
                mean.Add(value);
        }
        return (float)mean.Value;
    }

    /// <summary>The median of the voiced values; NaN when there are none.</summary>
    public static float Median(ReadOnlySpan<float> values, Span<float> scratch)
    {
        var count = 0;
        foreach (var value in values)
        {
            if (IsVoiced(value))
                scratch[count++] = value;
        }
        scratch[..count].Sort();
        return count == 0 ? float.NaN : scratch[count / 2];
    }
}
