namespace Cantoria.Media.Tests.Audio;

public sealed class OutputLatencyTests
{
    const int QueuedBuffers = 2;

    [Fact]
    public void TheSongClockFollowsWhatTheServerHoldsAsTheBuffersGrow()
    {
        var latency = new OutputLatency(QueuedBuffers);
        var speaker = new ServerSpeaker(latency);
        using var mixer = new Mixer(speaker);
        mixer.Start();

        // The lengths that a speaker which stutters was seen to be given, each with a longer wait in the sink.
        var firstHeld = 0;
        foreach (var (buffer, sink) in (ReadOnlySpan<(int, int)>)[(360, 110), (720, 200), (1440, 330), (2880, 650)])
        {
            speaker.Reopen(buffer, sink);
            speaker.Play(AudioFormat.SampleRate);
            var heldNow = speaker.MeanHeldFrames;
            firstHeld = firstHeld == 0 ? heldNow : firstHeld;

            // What it holds swings by a quarter of a buffer, and so does the frame heard between two top-ups.
            var swing = buffer / 4 + 48;
            Assert.InRange(mixer.HeardFrames - speaker.PlayedFrames, -swing, swing);
            Assert.InRange(speaker.AddedLatencyFrames, heldNow - firstHeld - swing, heldNow - firstHeld + swing);
        }

        // An answer about the stream before the last reopening says nothing of this one.
        var stale = latency.Generation - 1;
        var before = latency.Frames;
        latency.Report(stale, 100_000);
        Assert.Equal(before, latency.Frames);
    }

    [Fact]
    public void WithoutAServerThatAnswersTheDevicesBuffersCountUntilItDoes()
    {
        var latency = new OutputLatency(QueuedBuffers);
        latency.Opened(bufferFrames: 480, addedBufferFrames: 0);
        latency.Grew(300);
        Assert.Equal((QueuedBuffers * 480 + 300, 300, false), (latency.Frames, latency.AddedFrames, latency.IsReported));

        latency.Opened(bufferFrames: 1920, addedBufferFrames: 1440);
        Assert.Equal((QueuedBuffers * 1920, QueuedBuffers * 1440), (latency.Frames, latency.AddedFrames));

        // The first stream was never reported on: what the server holds is taken to have grown with the buffers.
        latency.Report(latency.Generation, 2000);
        Assert.Equal((2000, 1500), (latency.Frames, latency.AddedFrames));
    }

    [Fact]
    public void WhatAStreamHoldsWhileItRestsIsNotTakenForWhatItHolds()
    {
        var latency = new OutputLatency(QueuedBuffers);
        latency.Opened(bufferFrames: 480, addedBufferFrames: 0);
        latency.Report(latency.Generation, 600);

        // Fed now and then while only silence plays, it has run dry; a question asked before it rested is answered late.
        var askedBefore = latency.Generation;
        latency.IsResting = true;
        latency.Report(latency.Generation, 20);
        latency.IsResting = false;
        latency.Report(askedBefore, 20);
        Assert.Equal(600, latency.Frames);

        latency.Report(latency.Generation, 700);
        Assert.Equal(650, latency.Frames);

        // Shorter buffers are tried again while it rests: the new stream is not reported on before there is sound.
        latency.IsResting = true;
        latency.Opened(bufferFrames: 360, addedBufferFrames: 0);
        latency.Report(latency.Generation, 20);
        Assert.Equal((QueuedBuffers * 360, false), (latency.Frames, latency.IsReported));
    }

    /// <summary>
    /// A speaker behind a sound server that keeps up to one of the device's buffers ahead of the sink, tops it up a quarter
    /// of a buffer at a time, and says what it holds whenever it is asked, five times a second.
    /// </summary>
    sealed class ServerSpeaker(OutputLatency latency) : IAudioOutput
    {
        const int AskEveryFrames = AudioFormat.SampleRate / 5;

        readonly float[] block = new float[Mixer.MaxBlock * AudioFormat.Channels];
        Action<Span<float>>? render;
        int bufferFrames, sinkFrames, firstBufferFrames;
        long handed, heldSum, heldCount;

        public AudioRoute Route => AudioRoute.Speaker;

        public int LatencyFrames => latency.Frames;

        public int AddedLatencyFrames => latency.AddedFrames;

        /// <summary>The frame leaving the speaker now.</summary>
        public long PlayedFrames { get; private set; }

        /// <summary>What the stream held on average since it was last opened.</summary>
        public int MeanHeldFrames => (int)(heldSum / heldCount);

        public void Start(Action<Span<float>> render) => this.render = render;

        public void Stop() => render = null;

        public void Reopen(int bufferFrames, int sinkFrames)
        {
            (this.bufferFrames, this.sinkFrames, heldSum, heldCount) = (bufferFrames, sinkFrames, 0, 0);
            firstBufferFrames = firstBufferFrames == 0 ? bufferFrames : firstBufferFrames;
            latency.Opened(bufferFrames, bufferFrames - firstBufferFrames);
        }

        public void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                while (handed - PlayedFrames < bufferFrames + sinkFrames)
                {
                    var topUp = block.AsSpan(0, bufferFrames / 4 * AudioFormat.Channels);
                    render!(topUp);
                    handed += bufferFrames / 4;
                }
                PlayedFrames++;
                var held = (int)(handed - PlayedFrames);
                (heldSum, heldCount) = (heldSum + held, heldCount + 1);
                if (PlayedFrames % AskEveryFrames == 0)
                    latency.Report(latency.Generation, held);
            }
        }
    }
}
