namespace Cantoria.Engine.Tests;

/// <summary>A headless 1000×1000 stage for each test, on which nothing may throw unless the test says so.</summary>
public abstract class StageTest : IDisposable
{
    protected static readonly TextStyle Plain = new(20, SkiaSharp.SKColors.White);

    protected StageTest()
    {
        Host = new HeadlessHost(new Stage());
        Host.Stage.Resize(1000, 1000);
        Host.Stage.Faulted += Faults.Add;
    }

    protected HeadlessHost Host { get; }

    protected List<Exception> Faults { get; } = [];

    public void Dispose()
    {
        Host.Stage.Dispose();
        Assert.Empty(Faults);
    }
}
