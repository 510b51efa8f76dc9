/*
 * Measures a call between two members over a real relay, with a fake sound card at each end.
 * Measure pumps both cards in step with the wall clock and records the listener's speaker. As both
 * start at frame 0 and advance by equal blocks, a beep's place in the recording tells its delay.
 * MedianDelay looks for the beeps and CountGaps for holes in the hum between them.
 */
using System.Diagnostics;
using Cantoria.Media;
using Cantoria.Realtime;
using Cantoria.Testing;
using Fennrow.Rtc;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Bench;

/// <summary>One member hums, with a loud beep now and then; the other's speaker tells how late and how whole it comes.</summary>
static class VoiceCall
{
    const int Rate = AudioFormat.SampleRate;
    const int DeviceBlock = Rate / 100;
    /// <summary>
    /// A beep every 0.7 s, 50 ms long. The delay must stay well below this interval: one of 0.75 s
    /// would be read as 0.05 s.
    /// </summary>
    const int BeepInterval = Rate * 7 / 10;
    const int BeepLength = Rate / 20;
    const float HumLevel = 0.1f, BeepLevel = 0.7f;

    /// <summary>The median delay, which includes a 10 ms device buffer at each end, and the silences over 60 ms.</summary>
    public static (double DelayMs, int Gaps) Measure(TimeSpan length, bool isLossy)
    {
        // Disposal runs backwards: the machines go first, then the clients, the proxies and last
        // the relay that they all need.
        using var relay = new BenchRelay();
        using LossyProxy? up = isLossy ? new(relay.Port, seed: 1) : null, down = isLossy ? new(relay.Port, seed: 2) : null;
        using RealtimeClient talker = relay.Join("call", "talker", up?.Port ?? relay.Port),
            listener = relay.Join("call", "listener", down?.Port ?? relay.Port);
        BenchRelay.AwaitEachOther([talker, listener], roomSize: 2);

        using Machine mouth = new(talker), ear = new(listener);
        mouth.Card.Voice = frame =>
            frame % BeepInterval < BeepLength ? BeepLevel * Sine(1000, frame) : HumLevel * Sine(220, frame);
        var heard = ear.Card.Record(() =>
        {
            var clock = Stopwatch.StartNew();
            while (ear.Card.Position < length.TotalSeconds * Rate)
            {
                // Waits until the clock reaches the card's position, so blocks are pumped at the
                // speed of real devices.
                while (clock.Elapsed.TotalSeconds * Rate < ear.Card.Position)
                    Thread.Sleep(1);
                mouth.Card.Pump(DeviceBlock);
                ear.Card.Pump(DeviceBlock);
            }
        });
        // One channel is enough, and absolute values let one threshold serve both halves of the
        // wave.
        float[] level = [.. heard.Where((_, index) => index % AudioFormat.Channels == 0).Select(Math.Abs)];
        return (AudioFormat.ToMilliseconds(MedianDelay(level) + 2 * DeviceBlock), CountGaps(level));
    }

    static float Sine(int hertz, long frame) => (float)Math.Sin(2 * Math.PI * hertz * frame / Rate);

    static int MedianDelay(float[] level)
    {
        // Each stretch begins where a beep was spoken, so the index of its first loud sample is
        // the delay. The threshold of 0.35 lies far above the hum's 0.1. Stretches without a beep
        // are left out.
        int[] delays =
        [
            .. level.Chunk(BeepInterval).Select(stretch => Array.FindIndex(stretch, sample => sample > BeepLevel / 2))
                .Where(delay => delay >= 0).Order(),
        ];
        return delays.Length > 0 ? delays[delays.Length / 2] : throw new InvalidOperationException("Nothing was heard.");
    }

    static int CountGaps(float[] level)
    {
        int gaps = 0, silent = 0;
        // The silence before the hum first arrives is delay, not a gap.
        foreach (float sample in level.SkipWhile(sample => sample < HumLevel / 2))
        {
            silent = sample < HumLevel / 5 ? silent + 1 : 0;
            // Equality counts a long silence once, when it reaches 60 ms. The hum's own zero
            // crossings are much too short to get there.
            if (silent == Rate * 60 / 1000)
                gaps++;
        }
        return gaps;
    }

    /// <summary>The app's own sound path on a make-believe sound card.</summary>
    sealed class Machine : IDisposable
    {
        readonly Mixer mixer;
        readonly Microphone microphone;
        readonly RoomSound sound;

        public Machine(RealtimeClient client)
        {
            // Card is already set here, since property initializers run before the constructor's
            // body.
            mixer = new Mixer(Card);
            microphone = new Microphone(mixer, Card, NullLogger.Instance) { Effect = { EchoLevel = VoiceEffect.MinLevel } };
            mixer.Start();
            microphone.Capture();
            sound = new RoomSound(client, mixer, microphone, TimeProvider.System);
        }

        public FakeSoundCard Card { get; } = new();

        public void Dispose()
        {
            // Disposed in reverse order of creation, as each part uses those made before it.
            sound.Dispose();
            microphone.Dispose();
            mixer.Dispose();
        }
    }
}
