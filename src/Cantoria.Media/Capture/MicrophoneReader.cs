namespace Cantoria.Media;

/// <summary>One consumer's place in the captured voice (mono, 48 kHz). It takes no lock and needs no disposing.</summary>
public sealed class MicrophoneReader
{
    readonly SampleTap captured;
    readonly CaptureClock clock;
    long next;

    internal MicrophoneReader(SampleTap captured, CaptureClock clock) =>
        (this.captured, this.clock, next) = (captured, clock, captured.Written);

    public int Available => (int)Math.Min(captured.Written - next, SampleTap.History);

    /// <summary>Copies what has come in since the last call, as far as it fits, and answers how many samples.</summary>
    /// <param name="samples">Receives the voice, before the monitor's volume and echo.</param>
    /// <param name="outputFrame">
    /// The output clock when the first of them came in. The singer was hearing the frame one round trip (input plus
    /// output latency) before that.
    /// </param>
    public int Read(Span<float> samples, out long outputFrame)
    {
        var written = captured.Written;
        next = Math.Max(next, written - SampleTap.History);
        var count = (int)Math.Min(samples.Length, written - next);
        captured.Read(next, samples[..count]);
        outputFrame = next + clock.Offset;
        next += count;
        return count;
    }

    /// <summary>Drops all that has not been read yet.</summary>
    public void SkipToNow() => next = captured.Written;
}
