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
    bool isIdle;

    public AudioRoute Route => AudioRoute.Speaker;

    public int LatencyFrames => 0;

    public void Start(Action<Span<float>> render)
    {
        lock (gate)
        {
            this.render = render;
            Rewind();
        }
    }

    public void SetIdle(bool isIdle)
    {
        lock (gate)
        {
            this.isIdle = isIdle;
            Rewind();
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            render = null;
            Rewind();
        }
    }

    void Rewind()
    {
        timer?.Dispose();
        (startedAt, played) = (time.GetTimestamp(), 0);
        timer = render == null || isIdle ? null : time.CreateTimer(_ => CatchUp(), null, Period, Period);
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
