/*
 * Checks the microphone by feeding tones to the fake card and reading its peak, rates and
 * latencies. A test sets up the card, starts the mic or a measurement, and lets Run carry the
 * frames. Delays are given to the card in frames and read back in milliseconds, at 48 frames to
 * the millisecond. Mic is static, so code on other threads can change its loopback mode while
 * frames run, as two tests do.
 */
using Cantoria.Media;
using Grisk.Fonix;
using TolvSmph;

namespace Cantoria.App.Tests.Audio;

public sealed class MicTests : AudioStage
{
    [Theory]
    [InlineData(Mic.LoopbackModeType.EnabledUsingEarphone, AudioRoute.Speaker, false)]
    [InlineData(Mic.LoopbackModeType.EnabledUsingEarphone, AudioRoute.Wireless, true)]
    [InlineData(Mic.LoopbackModeType.AlwaysEnabled, AudioRoute.Speaker, true)]
    [InlineData(Mic.LoopbackModeType.AlwaysDisabled, AudioRoute.Wired, false)]
    public async Task TheVoiceIsPlayedBackAsModeAndRouteSay(Mic.LoopbackModeType mode, AudioRoute route, bool isHeard)
    {
        Card.Sing(Signals.Tones(2, 330));
        Mic.Start();
        await Task.Run(() => Mic.LoopbackMode = mode);
        Run(0.1);

        // The route changes after the mode is set, so a loopback already running has to follow it.
        Card.Route = route;
        Run(0.1);
        Assert.Equal(isHeard, Card.Peak > 0.1);

        Mic.Stop();
        Run(0.1);
        Assert.Equal(0, Card.Peak);
    }

    // The room's timer sets the mode from the pool while the frames decide by the route: the last mode set must win.
    [Theory]
    [InlineData(Mic.LoopbackModeType.AlwaysDisabled, false)]
    [InlineData(Mic.LoopbackModeType.AlwaysEnabled, true)]
    public async Task ModesSetFromOtherThreadsDuringFramesEndAsTheLastOneSays(Mic.LoopbackModeType last, bool isHeard)
    {
        Card.Sing(Signals.Tones(3, 330));
        Card.Route = AudioRoute.Wired;
        Mic.Start();
        Mic.LoopbackMode = Mic.LoopbackModeType.EnabledUsingEarphone;

        Mic.LoopbackModeType[] modes = [.. Enum.GetValues<Mic.LoopbackModeType>()];
        // The four setters start at staggered modes and make 80,000 changes together, while the
        // loop below keeps frames running.
        var setters = Enumerable.Range(0, 4).Select(seed => Task.Run(() =>
        {
            for (var i = 0; i < 20_000; i++)
                Mic.LoopbackMode = modes[(i + seed) % modes.Length];
        })).ToArray();
        while (!setters.All(setter => setter.IsCompleted))
            Run(0.05);
        // Waiting here puts the last mode after the others. It also rethrows what a setter threw,
        // since a failed task counts as completed too.
        await Task.WhenAll(setters);
        await Task.Run(() => Mic.LoopbackMode = last);

        // On a busy machine the setters may outlast the first tone.
        Card.Sing(Signals.Tones(1, 330));
        Run(0.2);
        Assert.Equal(isHeard, Card.Peak > 0.1);
    }

    [Fact]
    public void AChangeOfDeviceTypeLeavesARunningMicrophoneAlive()
    {
        Card.Sing(Signals.Tones(1, 330));
        Mic.Start();
        Mic.SetMicVolumeMultiplier(0);

        Mic.SetMicDeviceType(Mic.MicDeviceType.Fix);
        Run(0.2);

        // The tone is still heard after the switch, now at 44,100 Hz, and the multiplier reads 6
        // although it was set to 0 before.
        Assert.Equal((44_100, 6, true), (Card.RequestedRate, Mic.GetMicVolumeMultiplier(), Card.Peak > 0.1));
        Assert.Equal((44_100UL, 44_100UL), (Mic.GetMeasuredSamplingRate(), Mic.GetExpectedSamplingRate()));
    }

    [Fact]
    public void TheMeasuredRateShowsAMicrophoneThatStoppedDeliveringEvenAfterTheStop()
    {
        Mic.Start();
        Run(0.2);
        Card.HasMicrophone = false;
        Run(0.8);
        Mic.Stop();
        Run(1);

        // In the second before the stop the mic delivered for 0.2 s: 48,000 × 0.2 = 9600 frames.
        // The time run after the stop does not change the figure.
        Assert.Equal((9600UL, false, false), (Mic.GetMeasuredSamplingRate(), Mic.IsAvailable(), Mic.Start()));
    }

    /// <summary>
    /// A loop of 5760 frames is 120 ms; 480 frames, 10 ms, count as input, which leaves 110 for the
    /// output. Without a loop or a mic the measurement fails: input is 0 and output is the card's
    /// own 960 frames, 20 ms.
    /// </summary>
    [Theory]
    [InlineData(true, 5760, true, 10, 110)]
    [InlineData(true, null, false, 0, 20)]
    [InlineData(false, 5760, false, 0, 20)]
    public void InputAndOutputLatencyAddUpToTheRoundTrip(bool hasMic, int? loop, bool succeeds, int input, uint output)
    {
        (Card.HasMicrophone, Card.LoopbackDelayFrames) = (hasMic, loop);
        (Card.InputLatencyFrames, Card.OutputLatencyFrames) = (480, 960);

        Mic.StartMeasureLatency();
        Mic.StartMeasureOutputLatency();
        Run(5, until: () => Mic.UpdateMeasureLatency() && Mic.IsOutputLatencyMeasured());

        Assert.True(Mic.IsOutputLatencyMeasured());
        Assert.Equal((succeeds, input, output), (Mic.IsSucceededMeasureLatency(), Mic.GetLatency(), Mic.GetOutputLatency()));
    }

    /// <summary>
    /// The same loop of 9600 frames gives 200 ms on the speaker, but on the wired route the result
    /// is the card's 960 frames, 20 ms.
    /// </summary>
    [Theory]
    [InlineData(AudioRoute.Speaker, 200u)]
    [InlineData(AudioRoute.Wired, 20u)]
    public void TheOutputAloneIsMeasuredInTimeAndLeavesARunningMicrophoneRunning(AudioRoute route, uint output)
    {
        (Card.Route, Card.LoopbackDelayFrames, Card.OutputLatencyFrames) = (route, 9600, 960);
        Mic.Start();

        Mic.StartMeasureOutputLatency();
        Run(4, until: () =>
        {
            Mic.UpdateMeasureOutputLatency();
            return Mic.IsOutputLatencyMeasured();
        });
        Assert.Equal((true, output), (Mic.IsOutputLatencyMeasured(), Mic.GetOutputLatency()));

        Mic.StopMeasureOutputLatency();
        Assert.True(Card.IsCapturing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatAMeasuredDelayAddsToTheCountedOneHoldsWhenTheBuffersGrow(bool grewBeforeMeasuring)
    {
        // 200 ms are heard of a speaker whose buffers count for 20, before or after a stutter has lengthened them by 60.
        (Card.Route, Card.LoopbackDelayFrames, Card.OutputLatencyFrames) = (AudioRoute.Speaker, 9600, 960);
        Card.AddedLatencyFrames = grewBeforeMeasuring ? 2880 : 0;
        Mic.Start();

        Mic.StartMeasureOutputLatency();
        Run(4, until: () =>
        {
            Mic.UpdateMeasureOutputLatency();
            return Mic.IsOutputLatencyMeasured();
        });
        SystemData.SystemSaveData.AudioOutLatencyMs = (int)Mic.GetOutputLatency();
        Mic.StopMeasureOutputLatency();
        // In both cases the buffers end 60 ms longer, and the added part must still be 200 - 20 =
        // 180 ms.
        Card.AddedLatencyFrames = 2880;
        Run(0.5);

        Assert.InRange(SystemData.DisplayLatencyActualMs, 180 - 5, 180 + 5);
    }

    [Fact]
    public void TheFileRecorderPlaysBackWhatItTook()
    {
        Mic.Start();
        Mic.SetEchoVolume(-15);
        Card.Sing(Signals.Tones(0.5, 330));
        Assert.True(Mic.SetFilePathToRecorder(Folder["take.wav"]) && Mic.RequestStartRecorder(Mic.RecorderMode.Record));
        Run(0.5);
        Assert.True(Mic.RequestStopRecorder());
        Run(0.1);

        // The sung tone has ended by now, so the 330 Hz measured below come from the file.
        Assert.True(Mic.RequestStartRecorder(Mic.RecorderMode.Play));
        Assert.Equal(0.5, Run(0.4).Between(0.1, 0.4).PartialNear(330).Amplitude, tolerance: 0.01);
        // This makes 0.6 s of play for a take of 0.5 s: the recorder stops by itself, and the mic
        // goes on capturing.
        Run(0.2);
        Assert.Equal((Mic.RecorderStatus.Stopped, true), (Mic.GetRecorderStatus(), Card.IsCapturing));
    }
}
