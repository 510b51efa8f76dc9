/*
 * Plays rounds of an errand, random input in bad weather and a way home, and collects what goes
 * wrong instead of stopping at it. Whichever app is worked calls StepBeside through its Meanwhile
 * hook, which advances the shared clock, carries the relay's packets and steps the other member,
 * so both live in one time. Attempt wraps each part of a round and gathers thrown and logged
 * exceptions into the faults. One seeded Random serves errands, input and weather alike.
 */
using Cantoria.Media;
using Cantoria.Realtime;
using Cantoria.Service.Catalogue;
using SkiaSharp;

namespace Cantoria.Testing;

/// <summary>
/// Seeded rounds of random input over the whole app, while its service stalls, fails and dies. After each round things calm
/// down, and then every spinner has to end and there has to be a way back to the home page.
/// </summary>
public sealed partial class RoughHandling : IDisposable
{
    const int FramesPerPicture = 45;

    readonly Random random;
    readonly RecordingLogger serviceLog = new();
    readonly TestService service;
    readonly Song[] catalogue;
    readonly float[] voice;
    readonly Weather weather;
    readonly Journey app;
    readonly Fidget fidget;
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1400, 1100));
    readonly Dictionary<string, string> faults = [];
    Journey? friend;
    bool isStepping;
    int frames, rounds;

    public RoughHandling(int seed)
    {
        // The order of these steps matters: SingTitleSong reads the catalogue, and Arrive hands
        // the weather and the voice to the member, so all of them must exist before the first app
        // does.
        random = new Random(seed);
        service = new TestService(Songs, configure: options => options with { Logger = serviceLog });
        service.EnterRivals(Title, 99_000, 80_000, 60_000);
        catalogue = [.. service.Get<SongCatalogue>().Songs];
        voice = SingTitleSong();
        weather = new Weather(service, random);
        app = Arrive("たろう");
        fidget = FidgetWith(app.WaitForHome());
    }

    /// <summary>Each different thing that went wrong, with what led up to its first time.</summary>
    public IReadOnlyCollection<string> Faults => faults.Values;

    /// <summary>The pages, and the states of song and room, that random input has met.</summary>
    public SortedSet<string> Visited { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Counts the frames of the shared clock, whichever member was being worked.
    /// </summary>
    public TimeSpan Elapsed => TimeSpan.FromSeconds((double)frames / Stage.FramesPerSecond);

    public int Actions => fidget.Actions;

    public int Troubles => weather.Troubles;

    public int SceneObjects => app.Stage.Root.Descendants(includeInactive: true).Count();

    /// <summary>Goes on an errand, is rough for a while, and ends on the home page.</summary>
    public void PlayRound(Errand errand, double seconds)
    {
        rounds++;
        Attempt($"on the errand {errand}", () => Go(errand));
        Attempt($"after the errand {errand}", () => BeRough(seconds));
        // Trouble is lifted before the way home, because a service that still stalls could keep a
        // spinner turning for good.
        weather.Clear();
        if (friend is not null)
            Attempt($"on the friend's way home from {errand}", () => CalmDown(friend), friend);
        // Only a way home that throws brings a restart, so that the next round can begin on the
        // home page. If the restart fails too, that is noted and the round still ends.
        if (!Attempt($"on the way home from {errand}", () => CalmDown(app)))
            Attempt("starting afresh", () => { Restart(); CalmDown(app); });
        (var leaving, friend) = (friend, null);
        // The field is already null here, so nothing steps the friend's app while it is being
        // disposed of.
        Attempt("seeing the friend off", () => leaving?.Dispose());
    }

    public void Dispose()
    {
        app.Dispose();
        service.Dispose();
        screen.Dispose();
    }

    static void CalmDown(Journey member)
    {
        // The random input may have left devices unplugged and the window minimised or tiny, so
        // these are put right before anything is tapped.
        Fidget.PlugIn(member, hasMicrophone: true, hasCamera: true);
        member.Restore().Resize(1280, 720).OutwaitSpinners().GoHome().OutwaitSpinners().ComeToRest();
    }

    /// <summary>
    /// Starts a member's app on the shared service and weather. It is told not to turn the clock,
    /// because StepBeside does that for everyone; two apps that each turned it would make time run
    /// double.
    /// </summary>
    Journey Arrive(string name)
    {
        var member = new Journey(service, nickname: name, equip: stage =>
            stage.Provide<IRelayConnector>(weather).Provide<ICamera>(new FakeCamera(64, 48)));
        (member.TurnsClock, member.Meanwhile) = (false, frame => StepBeside(member, frame));
        GiveVoice(member);
        return member;
    }

    /// <summary>
    /// The extra number joins the catalogue's own, so that links may carry it too.
    /// </summary>
    Fidget FidgetWith(Journey member) => new(member, random, [.. catalogue.Select(song => song.RequestNo), "0000-00"]);

    void BeRough(double seconds)
    {
        var friendsFidget = friend is null ? null : FidgetWith(friend);
        fidget.Haste = random.Pick([1, 3, 8]);
        for (var frame = 0; frame < seconds * Stage.FramesPerSecond; frame++)
        {
            // The friend's stage may be the current one after the last frame, and Stage.Find has
            // to look in the app's.
            app.Stage.MakeCurrent();
            if (frame % 10 == 0 && Stage.Find<MainScreen>() is { } main)
                NotePlace(main);
            weather.Turn();
            fidget.Turn();
            // With the default Haste of 2, a turn in every other frame takes one frame off the
            // friend's pause per frame on average.
            if (frame % 2 == 0)
                friendsFidget?.Turn();
            app.Step();
        }
    }

    void NotePlace(MainScreen main)
    {
        var session = main.One<KaraokeManager>();
        Visited.Add(main.One<InitialViewManager>().IsOnMainView ? $"{main.Navigator.currentPage.viewType}" : "InitialView");
        Visited.Add($"Song:{session.state}");
        Visited.Add($"Take:{session.recordingManager.state}");
        Visited.Add($"Contest:{session.vantleManager.state}");
        Visited.Add($"Room:{TolvSmph.OnlineKaraoke.OnlineKaraokeManager.Instance.State}");
    }

    /// <summary>Does the rest of a frame in which one member's app is worked.</summary>
    void StepBeside(Journey worked, TimeSpan frame)
    {
        // Stepping the other app below calls its own Meanwhile, which leads back here. Without
        // this guard the two would step each other without end, and the clock would advance again
        // each time.
        if (isStepping)
            return;
        isStepping = true;
        try
        {
            service.Time.Advance(frame);
            weather.CarryPackets(frame);
            (worked == app ? friend : app)?.Step();
            // The count stands first in the condition, so it rises even when there is nothing to
            // draw. Drawing falls on frames 45, 90 and so on.
            if (++frames % FramesPerPicture == 0 && worked.Stage is { NeedsRedraw: true, IsInBackground: false } stage)
                stage.Draw(screen.Canvas);
        }
        finally
        {
            isStepping = false;
        }
    }

    bool Attempt(string doing, Action action, Journey? member = null)
    {
        Exception? thrown = null;
        try
        {
            action();
        }
        catch (Exception failure)
        {
            thrown = failure;
        }

        // This query is lazy: the logs are read as the loop below runs through it, after the
        // action and only once.
        var logged = ((RecordingLogger?[])[app.Log, friend?.Log, serviceLog]).SelectMany(log => log?.TakeExceptions() ?? []);

        // The web server complains of the answers that the weather breaks off.
        logged = logged.Where(exception => !exception.Message.Contains("Content-Length mismatch"));
        // Faults are told apart by the first two lines of their text, and a repeat keeps the first
        // description. OfType drops the null that stands for an action that did not throw.
        foreach (var fault in logged.Append(thrown).OfType<Exception>())
            faults.TryAdd(string.Concat($"{fault}".Split('\n').Take(2)), Describe(fault, doing, member ?? app));
        // Logged faults do not count here; only an exception out of the action makes the answer
        // false.
        return thrown is null;
    }

    string Describe(Exception fault, string doing, Journey member) => $"""
        Round {rounds}, {doing}; the latest trouble: {weather.Latest}
        {fault}
        Input: {string.Join(", ", fidget.Latest)}
        Screen: {string.Join(" | ", member.Texts)}
        {member.Log.Tail}
        """;
}
