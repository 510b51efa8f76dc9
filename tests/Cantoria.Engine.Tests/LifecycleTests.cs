/*
 * Checks the order of component callbacks, the reporting of exceptions, scene changes, routines
 * and the separation of stages. Components log into one shared list or throw on purpose, the host
 * is stepped, and the log or the collected faults are compared with what is expected.
 */
namespace Cantoria.Engine.Tests;

public class LifecycleTests : StageTest
{
    readonly List<string> calls = [];

    [Fact]
    public void ComponentsAreCreatedTogetherAndThenRunInOrder()
    {
        // Nothing named hidden appears in the expected log: a component under an inactive object
        // is not even created, and so not destroyed either.
        var hidden = new SceneObject { new Recorder("hidden", calls) }.Inactive();
        var parent = Stage.Spawn(
            new SceneObject { new Recorder("a", calls), new SceneObject { new Recorder("b", calls) }, hidden });
        Host.Step();
        parent.Destroy();
        Host.Step();

        // Each phase runs through both components, parent before child, before the next phase
        // begins; on destruction both are disabled before either is destroyed.
        Assert.Equal(
            "a.create b.create a.enable b.enable a.start b.start a.frame b.frame a.late b.late "
            + "a.disable b.disable a.destroy b.destroy",
            string.Join(' ', calls));
    }

    [Fact]
    public void AnExceptionIsReportedAndTheOthersStillRun()
    {
        // The faulty component stands first, so an exception that broke off the frame would keep
        // the recorder from running.
        var faulty = new Hooks { EveryFrame = () => throw new InvalidOperationException() };
        Stage.Spawn(new SceneObject { faulty, new Recorder("a", calls) });
        Host.Step();

        Assert.Contains("a.frame", calls);
        Assert.IsType<InvalidOperationException>(Assert.Single(Faults));
        // Disposal asserts that no faults are left, so the expected one has to be cleared.
        Faults.Clear();
    }

    [Fact]
    public void ASceneReplacesAllButWhatOutlivesIt()
    {
        var (kept, lost) = (Stage.Spawn(new SceneObject { OutlivesScene = true }), Stage.Spawn(new SceneObject()));
        Host.Stage.DefineScene("next", () => new SceneObject().Tagged("new"));
        Stage.LoadScene("next");
        Host.Step();

        Assert.Equal((false, true), (kept.IsDestroyed, lost.IsDestroyed));
        Assert.NotNull(Stage.FindWithTag("new"));
    }

    [Fact]
    public void ARoutineResumesWhenItsWaitIsOverAndEndsWithItsObject()
    {
        var host = Stage.Spawn(new SceneObject()).AddComponent<Hooks>();
        var frames = new List<long>();
        host.StartRoutine(Steps());
        Host.Run(1);
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        Host.Run(2);

        // NextFrame moves from 0 to 1, EndOfFrame stays within frame 1, and 0.49 seconds take 30
        // frames at 60 a second, up to 31. The last wait is still running when the object is
        // switched off after a second; switching it on again does not revive the routine, so -1 is
        // never logged.
        Assert.Equal([0, 1, 1, 31], frames);

        IEnumerable<Wait> Steps()
        {
            Func<Wait>[] waits = [() => Wait.NextFrame, () => Wait.EndOfFrame, () => Wait.Seconds(0.49f), () => Wait.Seconds(1)];
            foreach (var wait in waits)
            {
                frames.Add(FrameClock.FrameCount);
                yield return wait();
            }
            frames.Add(-1);
        }
    }

    [Fact]
    public void StagesKeepTheirLocalsApart()
    {
        Stage.Local<List<int>>().Add(1);
        // A new stage becomes the current one, so the static lookup finds its own empty list until
        // the host's stage is made current again.
        using (new Stage())
            Assert.Empty(Stage.Local<List<int>>());
        Host.Stage.MakeCurrent();
        Assert.Single(Stage.Local<List<int>>());
    }

    /// <summary>
    /// Writes its name and the phase to the list it was given; sharing one list between recorders
    /// is what makes their relative order visible.
    /// </summary>
    sealed class Recorder(string name, List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{name}.create");

        protected override void OnEnable() => calls.Add($"{name}.enable");

        protected override void OnStart() => calls.Add($"{name}.start");

        protected override void OnFrame() => calls.Add($"{name}.frame");

        protected override void OnLateFrame() => calls.Add($"{name}.late");

        protected override void OnDisable() => calls.Add($"{name}.disable");

        protected override void OnDestroy() => calls.Add($"{name}.destroy");
    }
}
