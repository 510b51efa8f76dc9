namespace Cantoria.Media;

/// <summary>The output of a machine without a device: it throws the sound away at the pace of a clock.</summary>
public sealed class TimerOutput(TimeProvider time) : IAudioOutput
{
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(5);

    readonly Lock gate = new();
    readonly float[] discarded = new float[Mixer.MaxBlock * AudioFormat.Channels];
    Action<Span<float>>? render;
    ITimer? timer;
    long startedAt;
    long played;

    public AudioRoute Route => AudioRoute.Speaker;

    public int LatencyFrames => 0;

    public void Start(Action<Span<float>> render)
    {
        lock (gate)
        {
            (this.render, startedAt, played) = (render, time.GetTimestamp(), 0);
            timer ??= time.CreateTimer(_ => CatchUp(), null, Period, Period);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            timer?.Dispose();
            (timer, render) = (null, null);
        }
    }

    void CatchUp()
    {
        lock (gate)
        {
            var due = AudioFormat.ToFrames(time.GetElapsedTime(startedAt).TotalMilliseconds);

            // After the machine has slept, carry on where it stopped, as a sound card would.
            played = Math.Max(played, due - 10 * AudioFormat.SampleRate);
            while (render != null && played < due)
            {
                var frames = (int)Math.Min(due - played, Mixer.MaxBlock);
                render(discarded.AsSpan(0, frames * AudioFormat.Channels));
                played += frames;
            }
        }
    }
}
