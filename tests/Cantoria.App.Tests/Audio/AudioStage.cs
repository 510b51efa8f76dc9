/*
 * Builds a media stage on a fake clock, with one fake sound card serving as both output and input.
 * A derived test starts or stops sounds and then calls Run, which advances card and stage frame by
 * frame and returns what was played. A fault raised by the stage fails the test.
 */
using Cantoria.Media;
using Grisk.Common;
using Microsoft.Extensions.Time.Testing;

namespace Cantoria.App.Tests.Audio;

/// <summary>A stage with the media libraries up, on a fake sound card.</summary>
public abstract class AudioStage : IDisposable
{
    readonly RecordingLogger log = new();
    readonly Stage stage;

    protected AudioStage()
    {
        stage = new Stage(new FakeTimeProvider(), log).Provide<IAudioOutput>(Card).Provide<IAudioInput>(Card);
        stage.Provide(new AppPaths(Folder.Path, Folder.Path, AppPaths.BundledAssets));
        stage.Faulted += fault => Assert.Fail(fault.ToString());
        Media = Stage.Spawn(MediaLayout.Build());
    }

    protected FakeSoundCard Card { get; } = new();

    protected TempFolder Folder { get; } = new();

    protected SceneObject Media { get; }

    protected IEnumerable<string> LogLines => log.Lines;

    public void Dispose()
    {
        stage.Dispose();
        Folder.Dispose();
    }

    /// <summary>Answers the left channel of what was played.</summary>
    protected float[] Run(double seconds, Func<bool>? until = null) => Card.Record(() =>
    {
        // The condition is asked before each frame, so one that already holds plays nothing.
        for (var step = 0; step < Math.Round(seconds * Stage.FramesPerSecond) && until?.Invoke() != true; step++)
        {
            Card.Pump();
            stage.Step();
        }
    }).Channel(0);
}
