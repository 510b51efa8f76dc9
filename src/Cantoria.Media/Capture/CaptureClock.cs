namespace Cantoria.Media;

/// <summary>Ties the count of captured samples to the output clock, steadily although both advance in bursts and drift.</summary>
sealed class CaptureClock
{
    const int SettlingFrames = AudioFormat.SampleRate / 2;
    const int Tolerance = AudioFormat.SampleRate * 3 / 1000;
    const int Dropout = AudioFormat.SampleRate / 20;

    double mean;
    long observed;
    long astray;
    long offset;

    /// <summary>What to add to a captured sample's number to get its frame of the output clock.</summary>
    public long Offset => Volatile.Read(ref offset);

    public void Reset() => observed = 0;

    /// <summary>
    /// Notes that <paramref name="frames"/> samples arrived while the output clock was <paramref name="lead"/> ahead.
    /// </summary>
    public void Observe(long lead, int frames)
    {
        // A delivery that is merely late is made up for by the next ones. If the gap stays, samples were lost.
        var isAstray = observed > 0 && Math.Abs(lead - mean) > Dropout;
        astray = isAstray ? astray + frames : 0;
        if (astray > SettlingFrames / 2)
            (observed, astray) = (0, 0);
        else if (isAstray)
            return;

        observed += frames;
        mean += (lead - mean) * frames / Math.Min(observed, 2 * SettlingFrames);
        if (observed <= SettlingFrames || Math.Abs(mean - offset) > Tolerance)
            Volatile.Write(ref offset, (long)Math.Round(mean));
    }
}
