/*
 * Checks what happens when the media libraries start, report errors and shut down. The stage has
 * already started them, so two tests destroy the Media object and then look at what the static
 * entry points do. Errors are judged by their logged lines, whose text the tests fix. Library and
 * Tracked are the helpers: one maps a name to a library's calls, the other records disposals.
 */
using Grisk;
using Grisk.Common;
using Grisk.Fonix;
using TolvDovr;

namespace Cantoria.App.Tests.Audio;

public sealed class MediaStartupTests : AudioStage
{
    [Fact]
    public void EveryCueOfTheListPlaysAndOnlyVibrationsAreSilent()
    {
        using var player = new ExPlayer();
        // The cues are read by reflection, so a constant added to CueList is tested without a
        // change here; a field that is not a constant would make GetRawConstantValue throw.
        foreach (var cue in typeof(CueList).GetFields())
        {
            player.SetCue(null, (int)cue.GetRawConstantValue()!);
            Assert.Equal((cue.Name, ExPlayback.Status.Playing), (cue.Name, player.Start().status));
            Assert.Equal((cue.Name, cue.Name.StartsWith("haptic")), (cue.Name, Run(0.4).Decibels() < -70));
            player.Stop();
            Run(0.05);
        }
        Assert.DoesNotContain(LogLines, line => line.StartsWith("[FENNROW]"));
    }

    [Fact]
    public void TheDevicesAreGivenBackWhenTheMediaObjectGoes()
    {
        Mic.Start();
        Assert.True(Card is { IsPlaying: true, IsCapturing: true });

        Media.Destroy();

        Assert.True(Card is { IsPlaying: false, IsCapturing: false });
        Assert.False(Mic.Start());
        // After the shutdown the mic refuses to start, a new player throws, and a mixer call is
        // logged and leaves the pitch at 1.
        Assert.Throws<InvalidOperationException>(() => new ExPlayer());
        Bux.SetPitchShifterPitchRatio("BUS4", 1.2f);
        Assert.Equal((1, "GriskFonix is not initialized."), (AudioRuntime.Mixer.PitchRatio, LogLines.Last()));
    }

    [Fact]
    public void AnEmptyQueuedErrorDoesNotHoldUpTheNext()
    {
        var handler = Media.GetComponent<FennrowErrorHandler>()!;
        // While the handler is disabled the messages pile up, the empty one first.
        handler.Enabled = false;
        foreach (var message in (string[])["", "E1", "W2", "e3"])
            MediaErrorQueue.Current.Report(message);
        handler.Enabled = true;
        Stage.Spawn(new SceneObject { new FennrowErrorHandler() });

        Run(0.1);
        // No frame runs after this, so a report made while the handler is enabled must be logged
        // at once.
        MediaErrorQueue.Current.Report("E4");

        // A capital E or W becomes a label, while the small e3 passes unlabelled. The second
        // handler makes no line appear twice.
        Assert.Equal(
            ["[FENNROW] Error:E1", "[FENNROW] Warning:W2", "[FENNROW]e3", "[FENNROW] Error:E4"],
            LogLines.Where(line => line.StartsWith("[FENNROW]")));
        Assert.Equal(("", 1), (FennrowErrorHandler.errorMessage, FennrowErrorHandler.initializationCount));
    }

    // A library finalised once too often stays below zero, so the next start only makes up for the surplus one.
    [Theory]
    [InlineData("fonix", "The audio runtime was finalized more often than it was initialized.")]
    [InlineData("mic", "The microphone was finalized more often than it was initialized.")]
    [InlineData("skorva", "[FENNROW] ERROR: Skorva library is already finalized.")]
    [InlineData("cinvo", "[FENNROW] ERROR: Mistra library is already finalized.")]
    public void ASurplusFinalisationIsLoggedOnceAndCostsOneStart(string library, string complaint)
    {
        var (initialize, finalize, isInitialized) = Library(library);
        // This takes back the stage's own start, so the count goes 0, -1, 0, 1 through the calls
        // below.
        Media.Destroy();

        finalize();
        initialize();
        Assert.False(isInitialized());
        initialize();

        Assert.True(isInitialized());
        Assert.Single(LogLines, complaint);
    }

    [Fact]
    public void AModuleFinalisationDisposesItsOwnObjectsNewestFirstAndNotesAnyThatStays()
    {
        const GriskDisposableObjectManager.ModuleType Movie = GriskDisposableObjectManager.ModuleType.Mistra;
        var disposed = new List<string>();
        var (stubborn, first, second) = (new Tracked("stubborn", disposed, unregisters: false),
            new Tracked("first", disposed), new Tracked("second", disposed));
        var sound = new Tracked("sound", disposed);
        // The object called first is registered twice: the repeat is logged, and the object keeps
        // its earlier place and is disposed once.
        foreach (var movie in (Tracked[])[stubborn, first, second, first])
            GriskDisposableObjectManager.Register(movie, Movie);
        GriskDisposableObjectManager.Register(sound, GriskDisposableObjectManager.ModuleType.Fonix);

        GriskDisposableObjectManager.CallOnModuleFinalization(Movie);

        Assert.Equal(["second", "first", "stubborn"], disposed);
        Assert.False(GriskDisposableObjectManager.IsDisposed(sound));
        // An object that does not unregister still ends as disposed, with a note of the possible
        // leak.
        Assert.True(GriskDisposableObjectManager.IsDisposed(stubborn));
        Assert.Equal(
            ["[FENNROW] Internal: Duplicated object GUID",
                "[FENNROW] Internal: Object disposal(Type:Mistra) not handled by GriskDisposableObjectManager; " +
                "memory leak may have occured."],
            LogLines.Where(line => line.StartsWith("[FENNROW] Internal")));
    }

    /// <summary>
    /// The state is wrapped in a lambda so that it is read when asked, not when the tuple is made.
    /// A name not listed gets the Cinvo calls.
    /// </summary>
    static (Action Initialize, Action Finalize, Func<bool> IsInitialized) Library(string name) => name switch
    {
        "fonix" => (Grisk.Fonix.Plugin.InitializeLibrary, Grisk.Fonix.Plugin.FinalizeLibrary,
            () => Grisk.Fonix.Plugin.isInitialized),
        "mic" => (Mic.InitializeLibrary, Mic.FinalizeLibrary, () => Mic.isInitialized),
        "skorva" => (Grisk.Skorva.Plugin.InitializeLibrary, Grisk.Skorva.Plugin.FinalizeLibrary,
            () => Grisk.Skorva.Plugin.isInitialized),
        _ => (Grisk.Cinvo.Plugin.InitializeLibrary, Grisk.Cinvo.Plugin.FinalizeLibrary, () => Grisk.Cinvo.Plugin.isInitialized),
    };

    sealed class Tracked(string name, List<string> disposed, bool unregisters = true) : GriskDisposable
    {
        public override void Dispose()
        {
            disposed.Add(name);
            if (unregisters)
                GriskDisposableObjectManager.Unregister(this);
        }
    }
}
