using System.Runtime.ExceptionServices;
using Cantoria.Media;
using Microsoft.Extensions.Configuration;

namespace Cantoria.Testing;

/// <summary>
/// The whole app, headless, against the real service, on a clock that only its frames turn. It is worked as a person
/// would, by the texts on the screen. An exception that escapes a component fails the step in which it happens.
/// </summary>
public sealed partial class Journey : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly TempFolder folder = new();
    readonly bool ownsService;
    readonly Action<Stage>? equip;
    Exception? fault;

    /// <param name="service">One that is shared with others; without it the journey has a service of its own.</param>
    /// <param name="songs">The catalogue of its own service.</param>
    /// <param name="nickname">Of a member whose account the data folder holds; without one this is a first start.</param>
    /// <param name="equip">Gives the stage more facilities, or takes some away.</param>
    public Journey(
        TestService? service = null, IEnumerable<TestSong>? songs = null, string? nickname = null, Action<Stage>? equip = null)
    {
        (Service, ownsService, this.equip) = (service ?? new TestService(songs), service is null, equip);
        Member = nickname is null ? null : Service.Register(nickname);
        Boot(nickname);
    }

    public TestService Service { get; }

    public TestMember? Member { get; }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Asking for it makes it the current one, so that static hubs speak of this journey.</summary>
    public Stage Stage
    {
        get
        {
            Host.Stage.MakeCurrent();
            return Host.Stage;
        }
    }

    public FakeSoundCard SoundCard { get; private set; } = null!;

    public FakeBrowser Browser { get; } = new();

    public FakePictureOutlet Pictures => field ??= new(Path.Combine(DataFolder, "pictures"));

    public RecordingLogger Log { get; } = new();

    /// <summary>Of journeys that step in turn on one service only one may, or its time runs faster than their frames.</summary>
    public bool TurnsClock { get; set; } = true;

    /// <summary>What else happens in each of its frames, such as a frame of the other members' apps.</summary>
    public Action<TimeSpan>? Meanwhile { get; set; }

    public string DataFolder => folder.Path;

    /// <summary>A member who has registered before starts the app and is on the home page.</summary>
    public static Journey AsNewMember(string nickname = "たろう", params TestSong[] songs) =>
        new Journey(songs: songs, nickname: nickname).WaitForHome();

    /// <summary>As <see cref="AsNewMember"/>, on a service that others use too.</summary>
    public static Journey AsMemberOf(TestService service, string nickname = "たろう", Action<Stage>? equip = null) =>
        new Journey(service, nickname: nickname, equip: equip).WaitForHome();

    public Journey WaitForHome() => WaitUntil(() => CanTap("メニュー"), "the home page");

    /// <summary>Ends the app and starts it again on the same data folder, or a test scene in its place.</summary>
    public Journey Restart(string? testScene = null)
    {
        Stage.Dispose();
        Boot(null, testScene);
        return this;
    }

    public Journey Step(int frames = 1)
    {
        Host.Step(frames);
        return ThrowIfFaulted();
    }

    public Journey Run(double seconds) => Step((int)Math.Ceiling(seconds * Stage.FramesPerSecond));

    public Journey WaitUntil(Func<bool> condition, string what = "the condition", double seconds = 60)
    {
        Stage.MakeCurrent();
        for (var frames = seconds * Stage.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException(
                    $"Waited in vain for {what}. The screen shows: {string.Join(" | ", Texts)}\n{Log.Tail}");
            Step();
        }
        return this;
    }

    public Journey Resize(int width, int height)
    {
        Stage.Resize(width, height);
        return Step(2);
    }

    public Journey Minimise()
    {
        Stage.SetBackground(true);
        return Step();
    }

    public Journey Restore()
    {
        Stage.SetBackground(false);
        return Step();
    }

    public Journey Screenshot(string path)
    {
        using var picture = Host.Capture();
        File.WriteAllBytes(path, picture.EncodePng());
        return ThrowIfFaulted();
    }

    /// <summary>The first component or widget of a type, shown or not.</summary>
    public T Find<T>() where T : class => Stage.Root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on the stage.");

    public void Dispose()
    {
        Stage.Dispose();
        if (ownsService)
            Service.Dispose();
        folder.Dispose();
        ThrowIfFaulted();
    }

    void Boot(string? newNickname, string? testScene = null)
    {
        SoundCard = new FakeSoundCard();
        var stage = new Stage(Service.Time, Log)
            .Connect(Service, isLocal: ownsService)
            .Provide(AppPaths.CreateIn(DataFolder))
            .Provide<IConfiguration>(new ConfigurationBuilder().AddInMemoryCollection().Build())
            .Provide<IPictureOutlet>(Pictures)
            .Provide<IAudioOutput>(SoundCard)
            .Provide<IAudioInput>(SoundCard)
            .Provide<IBrowser>(Browser);
        stage.Faulted += failure => fault ??= failure;
        Host = new HeadlessHost(stage, TurnClock);
        equip?.Invoke(stage);
        if (newNickname is not null)
            Member!.SaveAccount(newNickname);
        CantoriaApp.Start(stage, testScene);
    }

    void TurnClock(TimeSpan frame)
    {
        Meanwhile?.Invoke(frame);
        Stage.MakeCurrent();
        Service.AwaitRequests();
        Service.AwaitSong();
        AwaitTake();
        if (TurnsClock)
            Service.Time.Advance(frame);
        SoundCard.Pump();
    }

    // Finishing a filmed take is ffmpeg's work in real time, far slower than a journey's frames. The journey's clock stands
    // while it is waited for, so that the take is whole after the few frames that the app itself takes to finish it.
    static void AwaitTake()
    {
        if (Stage.Find<MainScreen>()?.One<KaraokeManager>().recordingManager.recorder.FilmBeingFinished is { } finishing
            && Task.WaitAny([finishing], Patience) < 0)
            throw new TimeoutException("A filmed take was not finished.");
    }

    Journey ThrowIfFaulted()
    {
        (var thrown, fault) = (fault, null);
        if (thrown is not null)
            ExceptionDispatchInfo.Throw(thrown);
        return this;
    }
}
