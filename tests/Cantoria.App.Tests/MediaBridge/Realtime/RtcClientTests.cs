/*
 * Runs two clients, ann and bob, against one in-memory network and checks entering and leaving,
 * errors, voice, music and camera pictures. Each Machine has its own stage, sound card and camera,
 * while the network and the fake clock are shared, so time passes only as Run steps both machines
 * and then advances the two. The libraries' static calls act on the current stage, so a test must
 * make a machine's stage current, through Node or MakeCurrent, before it calls them; Run leaves
 * bob's stage current.
 */
using Cantoria.Media;
using Cantoria.Realtime;
using Fennrow.Rtc;
using Grisk.Fonix;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using static Fennrow.Rtc.GriskRtcClientHolmnode;

namespace Cantoria.App.Tests;

public sealed class RtcClientTests : IDisposable
{
    readonly MemoryNetwork network = new();
    readonly FakeTimeProvider time = new();
    readonly Machine ann, bob;

    public RtcClientTests()
    {
        (ann, bob) = (new Machine("ann", network, time), new Machine("bob", network, time));
        // Gives both nodes time to log in and enter the room, so that each test starts with ann
        // and bob seeing each other and Other finds its one member.
        Run(0.1);
    }

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
    }

    [Fact]
    public void ALeaverIsNamedAfterTheirLastPacketAndMayEnterAgain()
    {
        List<string> heard = [];
        var (client, buffer) = (bob.Node.rtcClient, new byte[8]);
        bob.Node.OnOtherUserEnteredRoom += user => heard.Add($"+{client.GetNameFromUserId(user)}");
        bob.Node.OnOtherUserDisconnectedRoom += user => heard.Add($"-{client.GetNameFromUserId(user)}");
        bob.Node.OnCustomBinaryDataForUserAvailable += user =>
            heard.Add($"{bob.Node.ReadCustomBinaryData(user, buffer, out _, out byte tag)} bytes, tag {tag}");
        // Kept to show below that an id stands for one stay, not for a person: once ann has left,
        // it is no longer valid.
        var firstStay = bob.Other;

        ann.Node.rtcClient.WriteCustomBinaryDataAsSender(GriskRtcClient.AnyUserId, [1, 2, 3], appStatus: 16, reliable: true);
        ann.Node.LeaveRoom();
        // This call comes while the leave is still under way and has no effect: after the run ann
        // is logged in but in no room, and only the second EnterRoom below brings her back.
        ann.Node.EnterRoom();
        Assert.Equal(Status.LeavingRoom, ann.Node.status);
        Run(0.1);
        Assert.Equal((Status.LoggedIn, 0, false), (ann.Node.status, ann.Node.numRoomMembers, firstStay.IsValid(client)));
        ann.Node.EnterRoom();
        Run(0.1);

        Assert.Equal(["3 bytes, tag 16", "-ann", "+ann"], heard);
    }

    [Fact]
    public void EachWayOfFailingIsToldApart()
    {
        List<GriskRtcClient.ConnectionErrorType> errors = [];
        ann.Node.OnConnectionError += errors.Add;
        network.Timeout = TimeSpan.Zero;

        network.Kill("ann");
        Run(0.1);
        network.Revive("ann");
        ann.Node.ResetClient();
        ann.Node.Login(network.Endpoint, "forged");
        Run(0.1);
        ann.Node.Login(network.Endpoint, network.LoginToken("ann"));
        Run(0.1);
        // The token was made out for bob while ann is logged in, so the login holds and only the
        // entry fails.
        ann.Node.EnterRoom("room", network.RoomToken("room", "bob"));
        Run(0.1);

        Assert.Equal("UnexpectedlyDisconnected LoginFailed EnterRoomFailed", string.Join(' ', errors));
        Assert.Equal((0, false), (bob.Node.numRoomMembers, ann.Camera.IsRunning));
    }

    [Fact]
    public void VolumesSwitchesAndTheBackgroundDecideWhatIsHeard()
    {
        ann.Card.Voice = frame => 0.5f * MathF.Sin(frame % 160 * MathF.Tau / 160);
        Assert.InRange(PeakAfter(() => { }), 0.29, 0.36);
        // The sender's and the listener's volumes multiply: 1.5 × 0.4 = 0.6, which takes the first
        // level of about 0.32 down to about 0.2.
        Assert.InRange(PeakAfter(() => (ann.Node.inputVolume, bob.Node.outputVolume) = (1.5f, 0.4f)), 0.18, 0.23);
        Assert.Equal(0, PeakAfter(() => ann.Node.voiceActivity = false), 0.001);
        Assert.InRange(PeakAfter(() => ann.Node.voiceActivity = true), 0.18, 0.23);
        Assert.Equal(0, PeakAfter(() => ann.SetBackground(true)), 0.001);
        Assert.InRange(PeakAfter(() => ann.SetBackground(false)), 0.18, 0.23);

        uint own = ann.Node.rtcClient.GetAudioTimeStampAsReceiver(ann.Node.selfUserId)!.Value.microsecond;
        uint heard = bob.Node.rtcClient.GetAudioTimeStampAsReceiver(bob.Other)!.Value.microsecond;
        Assert.InRange(own, ann.Card.Position * 1e6 / AudioFormat.SampleRate - 100_000, 3e6);
        // Both stamps are unsigned, so if bob's ran slightly ahead of ann's the difference would
        // wrap round to some four thousand million and fail; the range thus checks the order as
        // well as the 100 ms limit.
        Assert.InRange(own - heard, 0u, 100_000u);
    }

    [Fact]
    public void WhatIsPlayedOfTheOthersCanBeReadBackWholeAndOnce()
    {
        ann.Card.Voice = frame => 0.5f * MathF.Sin(frame % 160 * MathF.Tau / 160);
        Run(1.1);
        var (left, right) = (new float[AudioFormat.SampleRate], new float[AudioFormat.SampleRate]);
        // The first read returns nothing, although over a second has been played, and starts the
        // collecting; the next one gets just the 0.5 s run in between, about 24,000 frames at 48
        // kHz.
        Assert.Equal(0, bob.Node.rtcClient.ReadPlayedAudioAsReceiver(left, right));

        Run(0.5);

        int frames = bob.Node.rtcClient.ReadPlayedAudioAsReceiver(left, right);
        Assert.InRange(frames, 23_000, 25_000);
        Assert.Equal(0.4, right[..frames].PartialNear(300).Amplitude, tolerance: 0.05);
        Assert.Equal(0, bob.Node.rtcClient.ReadPlayedAudioAsReceiver(left, right));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheListenerGetsTheMusicInStereoWithTheVoiceOnItsBeat(bool hasMicrophone)
    {
        // The music is a click on the left; the "singer" repeats it on hearing it, 150 ms after the mixer made it.
        const int roundTrip = 7200;
        (ann.Card.LoopbackDelayFrames, ann.Card.LoopbackGain, ann.Card.OutputLatencyFrames) = (roundTrip, 1, roundTrip);
        Run(0.6);
        // Run ends with bob's stage current, so without this Mic and AudioRuntime would be bob's.
        ann.Stage.MakeCurrent();
        if (!hasMicrophone)
            Mic.Stop();
        var music = AudioRuntime.Mixer.OpenStream(Bus.Music);
        var samples = new float[AudioFormat.SampleRate];
        for (int i = 0; i < 96; i++)
            samples[2 * (9600 + i)] = 0.6f * MathF.Sin(i * MathF.Tau / 48);
        music.Write(samples);
        music.IsPaused = false;

        var heard = bob.Card.Record(() => Run(0.8));

        int[] Loud(int channel) => [.. Enumerable.Range(0, heard.Length / 2).Where(i => Math.Abs(heard[2 * i + channel]) > 0.1)];
        Assert.InRange(Loud(0)[^1] - Loud(0)[0], 50, 480);
        Assert.Equal(hasMicrophone, Loud(1).Length > 0);
        // The voice must fall within 10 ms of the music, although it reached the microphone 7200
        // frames later. Without a microphone Loud(1) is empty and this holds of itself.
        Assert.All(Loud(1), at => Assert.InRange(at - Loud(0)[0], -480, 480));
    }

    // The room's microphone stops as a song is prepared, and the stream goes by the output clock. The song's music is under
    // way when the microphone, which takes a while to start and brings buffers of its own, comes in again: the listener must
    // hear the music go on as it was, with no hole and no stretch twice. A tone on the right shows holes, clicks on the left
    // every 100 ms jumps.
    [Fact]
    public void TheMusicGoesOnAsItWasWhenTheSingersMicrophoneComesIn()
    {
        const int ClickEvery = 4800;
        (ann.Card.MicrophoneWarmUpFrames, ann.Card.InputLatencyFrames) = (2400, 960);
        Run(0.2);
        ann.Stage.MakeCurrent();
        Mic.Stop();
        var music = AudioRuntime.Mixer.OpenStream(Bus.Music);
        var samples = new float[2 * 2 * AudioFormat.SampleRate];
        for (int frame = 0; frame < samples.Length / 2; frame++)
        {
            samples[2 * frame] = frame % ClickEvery < 48 ? 0.6f * MathF.Sin(frame * MathF.Tau / 48) : 0;
            // One period is 96 frames, so the 240-frame blocks measured below hold five half
            // periods each, and a steady tone gives them equal levels wherever they begin.
            samples[2 * frame + 1] = 0.4f * MathF.Sin(frame * MathF.Tau / 96);
        }
        music.Write(samples);
        music.IsPaused = false;
        Run(0.6);

        var heard = bob.Card.Record(() =>
        {
            ann.Stage.MakeCurrent();
            Mic.Start();
            Run(0.8);
        });

        var levels = heard.Where((_, index) => index % 2 == 1).Chunk(240).Select(RootMeanSquare).ToList();
        Assert.All(levels, level => Assert.InRange(level, 0.8 * levels[0], 1.2 * levels[0]));
        var left = heard.Where((_, index) => index % 2 == 0).ToArray();
        // A click counts at its first loud sample after 96 quiet ones, so the swings inside one
        // click are not counted again; 0.8 s holds about eight clicks.
        int[] clicks = [.. Enumerable.Range(1, left.Length - 1).Where(i => Math.Abs(left[i]) > 0.2 && left[(i - 96)..i].All(x => Math.Abs(x) < 0.2))];
        Assert.InRange(clicks.Length, 7, 9);
        Assert.All(clicks.Zip(clicks.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, ClickEvery - 24, ClickEvery + 24));

        static float RootMeanSquare(float[] block) => MathF.Sqrt(block.Average(sample => sample * sample));
    }

    [Fact]
    public void CameraPicturesArriveSmallAndStopWithEitherSwitch()
    {
        Run(0.2);
        var picture = bob.Node.GetUserVideoTexture(bob.Other)!;
        Assert.Equal(new Vector2(320, 240), picture.Size);
        Assert.NotNull(ann.Node.GetSelfVideoTexture());

        ann.Camera.Wall = SKColors.Red;
        Run(0.2);
        Assert.InRange(picture.Pixels[^2], 240, 255);

        bob.Node.EnableUserVideoReceiver(bob.Other, false);
        Run(0.1);
        ann.Camera.Wall = SKColors.Blue;
        Run(0.2);
        // The wall is blue by now, so a value still as high as for red shows that no newer picture
        // has come in.
        Assert.InRange(picture.Pixels[^2], 240, 255);

        ann.Node.cameraActivity = false;
        Assert.False(ann.Camera.IsRunning);
    }

    /// <summary>
    /// Lets 0.4 s pass between the change and the reading, so that sound sent under the old setting
    /// has run out.
    /// </summary>
    float PeakAfter(Action change)
    {
        change();
        Run(0.4);
        return bob.Card.Peak;
    }

    /// <summary>
    /// Steps both machines before time and network move on, one frame at a time; a part of a frame
    /// counts as a whole one.
    /// </summary>
    void Run(double seconds)
    {
        var frame = TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond);
        for (int count = 0; count < seconds * Stage.FramesPerSecond; count++)
        {
            ann.Step();
            bob.Step();
            time.Advance(frame);
            network.Advance(frame);
        }
    }

    sealed class Machine : IDisposable
    {
        readonly TempFolder folder = new();
        readonly GriskRtcClientHolmnode node;

        public Machine(string name, MemoryNetwork network, TimeProvider time)
        {
            // Card and Camera are declared further down but already exist here, since property
            // initializers run before the constructor's body. One card serves as output and input,
            // so what is played can come back through the microphone.
            Stage = new Stage(time).Provide<IRelayConnector>(network).Provide<ICamera>(Camera)
                .Provide<IAudioOutput>(Card).Provide<IAudioInput>(Card)
                .Provide(new AppPaths(folder["data"], folder["cache"], AppPaths.BundledAssets));
            Stage.Faulted += failure => throw new InvalidOperationException("A component threw.", failure);
            Plugin.InitializeLibrary();
            Mic.InitializeLibrary();
            Mic.LoopbackMode = Mic.LoopbackModeType.AlwaysDisabled;
            Mic.SetEchoVolume(VoiceEffect.MinLevel);
            Mic.Start();
            node = new GriskRtcClientHolmnode
            {
                connectOnStart = true,
                loginEndpoint = network.Endpoint,
                loginToken = network.LoginToken(name),
                roomUri = "room",
                roomToken = network.RoomToken("room", name),
            };
            Stage.Spawn(new SceneObject { node });
        }

        public Stage Stage { get; }
        public FakeSoundCard Card { get; } = new();
        public FakeCamera Camera { get; } = new();

        /// <summary>Reading it makes this machine's stage the current one.</summary>
        public GriskRtcClientHolmnode Node
        {
            get
            {
                Stage.MakeCurrent();
                return node;
            }
        }

        /// <summary>
        /// Throws unless exactly one other member is in the room. The id changes when that member
        /// leaves and enters again.
        /// </summary>
        public GriskRtcClient.UserId Other => Node.roomMemberUserIds.Single();

        public void SetBackground(bool isInBackground)
        {
            Stage.MakeCurrent();
            Stage.SetBackground(isInBackground);
        }

        public void Dispose()
        {
            Stage.Dispose();
            folder.Dispose();
        }

        /// <summary>
        /// Sound moves before the stage, so that the frame works on what the card has just played
        /// and recorded.
        /// </summary>
        public void Step()
        {
            Stage.MakeCurrent();
            Card.Pump();
            Stage.Step();
        }
    }
}
