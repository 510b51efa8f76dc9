/*
 * Gives each contest test its own stage on fake time, with a temporary folder for app data and a
 * fixed nickname. Subclasses spawn components onto the current stage, advance it with Run and read
 * what is visible through Texts.
 */
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.App.Tests.Contest;

/// <summary>A stage for one part of the contest on its own.</summary>
public abstract class ContestBench : IDisposable
{
    readonly TempFolder folder = new();
    readonly Stage stage = new(new FakeTimeProvider());

    protected ContestBench()
    {
        stage.Provide(AppPaths.CreateIn(folder.Path));
        stage.Resize(1920, 1080);
        SystemData.SystemSaveData.NickName = "たろう";
    }

    protected IEnumerable<string> Texts => new Onlooker(stage).Texts;

    public void Dispose()
    {
        // A test may have opened an app with another stage, so this one becomes current again
        // before it is torn down.
        stage.MakeCurrent();
        stage.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Run(double seconds, Action? everyFrame = null)
    {
        for (var frame = 0; frame < seconds * Stage.FramesPerSecond; frame++)
        {
            stage.Step();
            everyFrame?.Invoke();
        }
    }

    protected static T Spawn<T>(T component) where T : Component
    {
        Stage.Spawn(component.Owner);
        return component;
    }
}
