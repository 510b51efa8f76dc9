/*
 * Plays a tone from one member of a simulated party to another and checks how late, how whole and
 * in what order it arrives. Meet joins two clients to one Party, and Talk then moves them on in
 * steps of 10 ms: write a block, step the party, read a block. The tests change the network's
 * delay, loss and repetition between calls of Talk. They judge the outcome by the loudness heard
 * per step and by DelayMs, which compares the time stamps of the two sides.
 */
namespace Cantoria.Realtime.Tests;

public class VoiceTests
{
    const int StepMs = 10;
    const int StepSamples = VoiceFormat.SampleRate * StepMs / 1000;

    /// <summary>
    /// Two interleaved channels of one step. Talk uses it first for what is sent and then for what
    /// is heard, so the sent block is gone after ReadAudio.
    /// </summary>
    readonly float[] block = new float[2 * StepSamples];
    /// <summary>
    /// Counts samples across calls of Talk, so the sine goes on without a jump in phase when a test
    /// talks in several pieces.
    /// </summary>
    long sung;

    [Theory]
    [InlineData(0, 0.0, 0, 0, 50)]
    [InlineData(1, 0.1, 30, 70, 200)]
    [InlineData(2, 0.1, 30, 70, 200)]
    public void AToneComesSoonAndWithoutAHole(int seed, double loss, int minMs, int maxMs, int mostDelayMs)
    {
        var (party, ann, bob) = Meet(seed);
        (party.Network.Loss, party.Network.Repeat) = (loss, loss);
        (party.Network.MinDelay, party.Network.MaxDelay) = (TimeSpan.FromMilliseconds(minMs), TimeSpan.FromMilliseconds(maxMs));
        // The levels of this first half second are dropped, since the silence before the first
        // packets arrive would count as a hole.
        Talk(party, ann, bob, seconds: 0.5);

        var levels = Talk(party, ann, bob, seconds: 6);

        // A step is 0 when its level is below 0.03, so five zeros in a row mean a hole of 50 ms;
        // shorter dips pass.
        Assert.DoesNotContain("00000", string.Concat(levels.Select(level => level < 0.03 ? 0 : 1)));
        // A sine of amplitude 0.3 has a root mean square of 0.3 / √2 = 0.212, so the average shows
        // that the tone arrives at its own loudness.
        Assert.InRange(levels.Average(), 0.19, 0.23);
        // The network's least delay counts twice here: with minMs 30 the voice must be between 60
        // and 200 ms late.
        Assert.InRange(DelayMs(ann, bob), 2 * minMs, mostDelayMs);
    }

    [Fact]
    public void TheTimeStampStandsWhileTheSenderIsSilentAndThenGoesOnFromTheSendersTime()
    {
        var (party, ann, bob) = Meet();
        Assert.Null(bob.Others[0].Voice.Microseconds);
        Talk(party, ann, bob, seconds: 0.5);

        ann.Voice.IsActive = false;
        // Lets what is still on its way play out before the stamp is noted.
        Talk(party, ann, bob, seconds: 0.5);
        uint? stood = bob.Others[0].Voice.Microseconds;
        Assert.Equal(0, Talk(party, ann, bob, seconds: 1).Max());
        Assert.Equal(stood, bob.Others[0].Voice.Microseconds);

        ann.Voice.IsActive = true;
        Talk(party, ann, bob, seconds: 0.2);
        // Measured against the sender's own stamp, so resuming at the value that stood is not
        // enough unless the sender is still near it.
        Assert.InRange(DelayMs(ann, bob), 0, 50);
    }

    [Fact]
    public void TheDelayFollowsALinkThatGetsSlowerAndFasterAgain()
    {
        var (party, ann, bob) = Meet();
        Talk(party, ann, bob, seconds: 1);

        party.Network.MinDelay = TimeSpan.FromMilliseconds(50);
        Talk(party, ann, bob, seconds: 1);
        // After one second to adapt, the quietest step of the next half second must still be loud,
        // so not one step may fall silent.
        Assert.True(Talk(party, ann, bob, seconds: 0.5).Min() > 0.15);

        party.Network.MinDelay = TimeSpan.Zero;
        Talk(party, ann, bob, seconds: 7);
        Assert.InRange(DelayMs(ann, bob), 0, 80);
    }

    [Fact]
    public void OneStallOfTheLinkDoesNotLeaveTheVoiceLate()
    {
        var (party, ann, bob) = Meet();
        Talk(party, ann, bob, seconds: 2);

        // The least delay jumps to 150 ms and shrinks by 5 ms per step of 10 ms, so it is back at
        // zero after 31 steps.
        for (int step = 30; step >= 0; step--)
        {
            party.Network.MinDelay = TimeSpan.FromMilliseconds(step * StepMs / 2.0);
            Talk(party, ann, bob, seconds: StepMs / 1000.0);
        }
        Talk(party, ann, bob, seconds: 2);

        Assert.InRange(DelayMs(ann, bob), 0, 80);
    }

    // A burst of late and repeated packets after the listener has given the stream up must not play a stretch once more.
    [Fact]
    public void AfterAStallNothingIsPlayedTwice()
    {
        var (party, ann, bob) = Meet();
        party.Network.Repeat = 1;
        Talk(party, ann, bob, seconds: 1);

        List<uint> heard = [];
        party.Network.MinDelay = TimeSpan.FromMilliseconds(400);
        // These 40 steps last as long as the delay of 400 ms, so the backlog comes in only around
        // the time the delay is lifted.
        for (int step = 0; step < 400 / StepMs; step++)
        {
            Talk(party, ann, bob, seconds: StepMs / 1000.0);
            heard.Add(bob.Others[0].Voice.Microseconds!.Value);
        }
        party.Network.MinDelay = TimeSpan.Zero;
        for (int step = 0; step < 2000 / StepMs; step++)
        {
            Talk(party, ann, bob, seconds: StepMs / 1000.0);
            heard.Add(bob.Others[0].Voice.Microseconds!.Value);
        }

        // The stamp is noted after each step, so a single step back shows. Equal neighbours are
        // allowed, because the stamp stands while nothing new is played.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.Second} after {pair.First}"));
        Assert.InRange(DelayMs(ann, bob), 0, 60);
    }

    // One late burst is made up for by the frames that are already here, and does not leave the rest of the song late.
    [Fact]
    public void OneLateBurstNeitherMakesAHoleNorLeavesTheVoiceLate()
    {
        var (party, ann, bob) = Meet(seed: 3);
        party.Network.MaxDelay = TimeSpan.FromMilliseconds(10);
        Talk(party, ann, bob, seconds: 3);
        double calm = DelayMs(ann, bob);

        party.Network.MinDelay = TimeSpan.FromMilliseconds(30);
        var levels = Talk(party, ann, bob, seconds: 0.1);
        party.Network.MinDelay = TimeSpan.Zero;
        levels.AddRange(Talk(party, ann, bob, seconds: 0.5));
        double raised = DelayMs(ann, bob);
        levels.AddRange(Talk(party, ann, bob, seconds: 8));

        // The delay may rise by 10 ms at most even right after the burst, though the link was 30
        // ms slower for 100 ms.
        Assert.InRange(raised, calm - 5, calm + 10);
        Assert.InRange(DelayMs(ann, bob), calm - 5, calm + 10);
        // Stricter than a hole of five steps: two quiet steps in a row, 20 ms, already fail.
        Assert.DoesNotContain("00", string.Concat(levels.Select(level => level < 0.03 ? 0 : 1)));
    }

    static (Party, RealtimeClient, RealtimeClient) Meet(int seed = 0)
    {
        var party = new Party(seed);
        return (party, party.Join("ann"), party.Join("bob"));
    }

    /// <summary>
    /// One step is taken off, so a listener whose stamp is 10 ms behind the talker's counts as
    /// having no delay. It needs a stamp, so something must have been heard before.
    /// </summary>
    static double DelayMs(RealtimeClient talker, RealtimeClient listener) =>
        (talker.Voice.Microseconds - listener.Others[0].Voice.Microseconds!.Value) / 1000.0 - StepMs;

    /// <summary>The level that the listener hears in each step.</summary>
    List<double> Talk(Party party, RealtimeClient talker, RealtimeClient listener, double seconds)
    {
        List<double> levels = [];
        while (levels.Count < seconds * 1000 / StepMs)
        {
            for (int i = 0; i < StepSamples; i++)
                block[2 * i] = block[2 * i + 1] = 0.3f * (float)Math.Sin(2 * Math.PI * 300 * sung++ / VoiceFormat.SampleRate);
            talker.Voice.Write(block);
            party.Step(TimeSpan.FromMilliseconds(StepMs));
            listener.ReadAudio(block);
            // The root mean square over both channels.
            levels.Add(Math.Sqrt(block.Average(sample => sample * sample)));
        }
        return levels;
    }
}
