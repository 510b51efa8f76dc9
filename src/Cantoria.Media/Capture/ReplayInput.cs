namespace Cantoria.Media;

/// <summary>
/// A recorded take (mono, 48 kHz) in the place of the capture device, for <see cref="Microphone.ReplaceInput"/>: it is
/// monitored with echo and scored like a live voice. The mixer paces it. It gives silence while paused and after its end.
/// </summary>
public sealed class ReplayInput(Mixer mixer, float[] take) : IAudioInput
{
    const long Unaligned = long.MinValue;

    Pump? pump;
    long position;
    long alignment = Unaligned;

    public bool IsAvailable => true;

    public int LatencyFrames => 0;

    public bool IsPaused { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The next sample of the take. A negative one delays its beginning.</summary>
    public long Position
    {
        get => Volatile.Read(ref position);
        set => Volatile.Write(ref position, value);
    }

    public bool HasEnded => Position >= take.Length;

    /// <summary>From now on the take keeps step with the output clock, this sample of it falling on that frame.</summary>
    public void Align(long outputFrame, long sample) => Volatile.Write(ref alignment, sample - outputFrame);

    public bool Start(int? deviceRate, Action<ReadOnlySpan<float>> receive)
    {
        pump = mixer.Play(new Pump(this, receive), Bus.Effects);
        return true;
    }

    public void Stop() => Interlocked.Exchange(ref pump, null)?.Close();

    void Fill(Span<float> block, long outputFrame)
    {
        block.Clear();
        if (IsPaused)
            return;
        if (Volatile.Read(ref alignment) is not Unaligned and var lead)
            Position = outputFrame + lead;
        var from = Interlocked.Add(ref position, block.Length) - block.Length;
        for (var i = 0; i < block.Length; i++)
        {
            if (from + i >= 0 && from + i < take.Length)
                block[i] = take[from + i] * Volume;
        }
    }

    sealed class Pump(ReplayInput owner, Action<ReadOnlySpan<float>> receive) : AudioSource
    {
        readonly float[] mono = new float[Mixer.MaxBlock];
        bool isTaken;

        // Takes the audio thread's turn for good, waiting out a delivery that is under way.
        public void Close() => SpinWait.SpinUntil(() => !Interlocked.Exchange(ref isTaken, true));

        protected override bool Read(Span<float> stereo, long outputFrame)
        {
            if (Interlocked.Exchange(ref isTaken, true))
                return false;
            var block = mono.AsSpan(0, stereo.Length / 2);
            owner.Fill(block, outputFrame);
            receive(block);
            Volatile.Write(ref isTaken, false);
            return true;
        }
    }
}
