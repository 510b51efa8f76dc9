using System.Numerics.Tensors;
using Microsoft.Extensions.Logging;

namespace Cantoria.Media;

/// <summary>Captures the singer for any number of readers, and plays the voice back with echo. For any thread.</summary>
/// <param name="device">Null on a machine that cannot capture at all.</param>
public sealed class Microphone(Mixer mixer, IAudioInput? device, ILogger log) : IDisposable
{
    readonly Lock gate = new();
    readonly SampleTap captured = new(channels: 1);
    readonly CaptureClock clock = new();
    readonly float[] scratch = new float[Mixer.MaxBlock];
    MonitorSource? monitor;
    IAudioInput? replacement;
    IAudioInput? open;
    EchoCanceller? canceller;
    volatile bool cancelsEcho, isMonitored;
    bool wantsEchoCancelled, hasSoughtCanceller, isCancelling;
    (long Captured, long Rendered) openedAt;
    int users;

    public bool IsAvailable => Input?.IsAvailable ?? false;

    public bool IsCapturing => open != null;

    /// <summary>The monitor's volume and echo. Readers get the voice without them.</summary>
    public VoiceEffect Effect { get; } = new();

    /// <summary>Whether the voice is played back while it is captured. Reading it takes no lock.</summary>
    public bool IsMonitored
    {
        get => isMonitored;
        set
        {
            lock (gate)
            {
                isMonitored = value;
                SteerMonitor();
            }
        }
    }

    /// <summary>Linear gain on everything captured.</summary>
    public float Gain { get; set; } = 1;

    /// <summary>The rate that the hardware is asked to run at, or null for its own. A running capture follows.</summary>
    public int? DeviceRate
    {
        get;
        set
        {
            lock (gate)
            {
                if (field == value)
                    return;
                field = value;
                Reopen();
            }
        }
    }

    /// <summary>Whether the app's own sound is taken out of the voice. It stays off where the machine cannot do that.</summary>
    public bool CancelsEcho
    {
        get => cancelsEcho;
        set
        {
            lock (gate)
            {
                wantsEchoCancelled = value;
                UpdateEchoCancelling();
            }
        }
    }

    /// <summary>Cancels the echo whatever <see cref="CancelsEcho"/> is set to: a loudspeaker must not be scored.</summary>
    public bool IsScoredOverLoudspeaker
    {
        get;
        set
        {
            lock (gate)
            {
                field = value;
                UpdateEchoCancelling();
            }
        }
    }

    /// <summary>Frames from the mixer through the air and back, as far as the devices' first buffers tell.</summary>
    public int BufferedRoundTripFrames => mixer.Output.LatencyFrames + (Input?.LatencyFrames ?? 0) - AddedRoundTripFrames;

    public int InputLatencyFrames => Input?.LatencyFrames - Input?.AddedLatencyFrames ?? 0;

    public int ExpectedRate => DeviceRate ?? AudioFormat.SampleRate;

    /// <summary>Samples a second that the device has delivered during the running or the latest capture.</summary>
    public double MeasuredRate
    {
        get
        {
            lock (gate)
            {
                var elapsed = mixer.RenderedFrames - openedAt.Rendered;
                if (open != null && elapsed > 0)
                    field = (double)ExpectedRate * (captured.Written - openedAt.Captured) / elapsed;
                return field;
            }
        }
    }

    internal Mixer Mixer => mixer;

    /// <summary>While set, the voice is neither played back nor cleaned: a test signal must come back as it is.</summary>
    internal bool IsMeasuring
    {
        get;
        set
        {
            lock (gate)
            {
                field = value;
                SteerMonitor();
            }
        }
    }

    IAudioInput? Input => replacement ?? device;

    /// <summary>Taken out of the readers' stamps, so that a round trip measured once holds when the buffers grow.</summary>
    int AddedRoundTripFrames => mixer.Output.AddedLatencyFrames + (Input?.AddedLatencyFrames ?? 0);

    /// <summary>A reader of everything captured from now on. It stays good across stops and changes of device.</summary>
    public MicrophoneReader OpenReader() => new(captured, clock);

    /// <summary>Keeps the capture running until the result is disposed. Null when there is nothing to capture from.</summary>
    public IDisposable? Capture()
    {
        lock (gate)
        {
            if (open == null && !Open())
                return null;
            users++;
            return new Lease(this);
        }
    }

    /// <summary>Takes the voice from <paramref name="input"/> (a replayed take), or with null from the device again.</summary>
    public void ReplaceInput(IAudioInput? input)
    {
        lock (gate)
        {
            (replacement, Effect.IsReplaying) = (input, input != null);
            Reopen();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
            cancelsEcho = false;
            canceller?.Dispose();
            canceller = null;
        }
    }

    void SteerMonitor() => monitor?.IsPaused = !IsMonitored || IsMeasuring;

    void UpdateEchoCancelling()
    {
        var isWanted = wantsEchoCancelled || IsScoredOverLoudspeaker;
        if (isWanted && !hasSoughtCanceller)
            (canceller, hasSoughtCanceller) = (EchoCanceller.TryCreate(mixer.OutputTap, log), true);
        cancelsEcho = isWanted && canceller != null;
    }

    bool Open()
    {
        clock.Reset();
        openedAt = (captured.Written, mixer.RenderedFrames);
        open = Input is { } input && input.Start(DeviceRate, Receive) ? input : null;
        monitor = open == null ? null : mixer.Play(new MonitorSource(captured, Effect) { IsPaused = true }, Bus.Voices);
        SteerMonitor();
        return open != null;
    }

    void Close()
    {
        // Reading the rate keeps it: it is asked for after a failed song has stopped the capture.
        _ = MeasuredRate;
        open?.Stop();
        monitor?.Stop();
        (open, monitor) = (null, null);
    }

    void Reopen()
    {
        Close();
        if (users > 0 && !Open())
            log.LogWarning("The microphone could not be opened again.");
    }

    void Receive(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return;

        var cancel = cancelsEcho && !IsMeasuring;
        if (cancel && !isCancelling)
            canceller!.Restart();
        isCancelling = cancel;

        var waiting = cancel ? canceller!.Waiting : 0;
        var received = captured.Written + waiting + samples.Length;
        clock.Observe(mixer.RenderedFrames - AddedRoundTripFrames - received, samples.Length);
        while (!samples.IsEmpty)
        {
            var block = scratch.AsSpan(0, Math.Min(samples.Length, scratch.Length));
            TensorPrimitives.Multiply(samples[..block.Length], Gain, block);
            if (!float.IsFinite(TensorPrimitives.SumOfSquares<float>(block)))
                block.Clear();
            if (cancel)
                canceller!.Process(block, captured, clock.Offset);
            else
                captured.Write(block);
            samples = samples[block.Length..];
        }
    }

    sealed class Lease(Microphone microphone) : IDisposable
    {
        bool released;

        public void Dispose()
        {
            lock (microphone.gate)
            {
                if (!released && --microphone.users == 0)
                    microphone.Close();
                released = true;
            }
        }
    }
}
