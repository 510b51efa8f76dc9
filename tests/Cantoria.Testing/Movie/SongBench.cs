/*
 * Plays one song surface on a stage of its own, with a fake sound card as both output and input.
 * The constructor joins the stage to the service, registers a member and spawns the surface.
 * Prepare points the player at a song, and Cue goes on to its first picture. Play and StepUntil
 * both advance through Step, which waits for the song's data, pumps sound and only then steps the
 * stage.
 */
using Cantoria.Media;
using Cantoria.Service.Catalogue;
using Grisk;
using Grisk.Cinvo;
using SkiaSharp;

namespace Cantoria.Testing;

/// <summary>A stage with nothing but one video surface, which plays a service's songs into a pumped sound card.</summary>
public sealed class SongBench : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly TempFolder folder = new();
    readonly TestMember member;
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Bgra8888));

    /// <summary>The service is disposed with the bench.</summary>
    public SongBench(TestService service, bool isTelop)
    {
        Service = service;
        member = service.Register();
        Stage = new Stage(service.Time).Connect(service).Provide(AppPaths.CreateIn(folder["app"]))
            .Provide<IAudioOutput>(Card).Provide<IAudioInput>(Card);
        // Turns a reported component failure into an exception that keeps the failure as its inner
        // one.
        Stage.Faulted += failure => throw new InvalidOperationException("A component threw.", failure);
        Stage.Resize(1280, 720);
        SystemData.SystemSaveData.StreamingToken = member.StreamingToken;
        Stage.Spawn(new SceneObject { new Grisk.Common.GriskTolvSmphInitializer { yffFile = null } });
        Surface = isTelop ? new TelopTextureController() : new GriskCinvoMovieControllerForUI();
        Image = Stage.Spawn(new SongImage { Surface });
    }

    public TestService Service { get; }

    public Stage Stage { get; }

    public FakeSoundCard Card { get; } = new();

    public GriskKaraokeMovieMaterialBase Surface { get; }

    public SongImage Image { get; }

    public IGriskKaraokeMoviePlayer Player => Surface.player;

    /// <summary>Sets the player up as the karaoke view does. Without a request number it takes the first song.</summary>
    public void Prepare(string? requestNo = null, uint displayLatencyMs = 0)
    {
        requestNo ??= Service.Get<SongCatalogue>().Songs[0].RequestNo;
        Player.SetFrameSyncOffset(displayLatencyMs + PlaybackOffsets.FrameSyncMs);
        Player.SetVolume(0.5f);
        // A telop player finds its song by request number and user, while the other kind needs a
        // URL, for which the service is first asked with a signed request. Either has to be set
        // before Prepare is called below.
        if (Player is TelopTexture telop)
        {
            (telop.requestNo, telop.zorpId, telop.companyId) = (requestNo, member.UserId, TelopAddress.SoloCompany);
        }
        else
        {
            var request = new PluginParloRequestDataGetMusicStreamingURL(requestNo, member.StreamingToken);
            var answer = Service.Ask(member.Sign(request));
            ((Player)Player).SetUrl(answer.Contents[0].m_highBitrateUrl);
        }
        // Cue never lifts this pause, which is why its Start stops at the first picture. A caller
        // has to lift it to let the song run on.
        Player.Pause(true);
        Player.Prepare();
    }

    /// <summary>Prepares a song, and starts it held on its first picture.</summary>
    public void Cue(string? requestNo = null, uint displayLatencyMs = 0)
    {
        Prepare(requestNo, displayLatencyMs);
        StepUntil(Grisk.Cinvo.Player.Status.Prepared);
        Player.Start();
        StepUntil(() => Image.ShowsPicture);
    }

    public void Seek(uint ms)
    {
        Player.RequestStopForSeek();
        Player.SetSeekMs(ms);
        Player.StartStreaming();
    }

    public void Step(int soundFrames = FakeSoundCard.FramesPerStep)
    {
        // AwaitSong looks up the handler of the current stage, so this one must be made current
        // first.
        Stage.MakeCurrent();
        Service.AwaitSong();
        Card.Pump(soundFrames);
        Stage.Step();
    }

    public void Draw() => Stage.Draw(screen.Canvas);

    /// <summary>Steps for a while, and answers the stereo sound that was heard.</summary>
    public float[] Play(double seconds) => Card.Record(() =>
    {
        // The time is rounded to whole frames, so half a frame or less takes no step at all.
        for (var frame = 0; frame < Math.Round(seconds * Stage.FramesPerSecond); frame++)
            Step();
    });

    public void StepUntil(Player.Status status) => StepUntil(() => Player.status == status);

    public void StepUntil(Func<bool> condition, int soundFrames = FakeSoundCard.FramesPerStep)
    {
        // Patience is measured in real time, not on the service's clock. The condition is tested
        // before the player's status, so waiting for Error itself returns instead of throwing.
        var began = TimeProvider.System.GetTimestamp();
        while (!condition())
        {
            if (Player.status == Grisk.Cinvo.Player.Status.Error || TimeProvider.System.GetElapsedTime(began) > Patience)
                throw new InvalidOperationException($"The player is in {Player.status} at {Player.GetTimeMs()} ms.");
            Step(soundFrames);
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        // The stage goes before the service that it is connected to, and the folder that holds its
        // app paths goes last.
        Stage.Dispose();
        Service.Dispose();
        screen.Dispose();
        folder.Dispose();
    }
}
