namespace Cantoria.Engine;

/// <summary>A window that is on no screen. It draws as a real one does, and its simulated input is really hit-tested.</summary>
public sealed class HeadlessHost : IWindow
{
    readonly Action<TimeSpan>? turnClock;

    /// <param name="turnClock">Called before each frame with its length, to move whatever else keeps time.</param>
    public HeadlessHost(Stage stage, Action<TimeSpan>? turnClock = null)
    {
        Stage = stage.Provide<IWindow>(this);
        this.turnClock = turnClock;
    }

    public Stage Stage { get; }

    public string ClipboardText { get; set; } = "";

    public bool KeepsScreenAwake { get; set; }

    public SKRect? Caret { get; set; }

    public CursorShape Cursor { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Stage.MakeCurrent();
            turnClock?.Invoke(TimeSpan.FromSeconds(1.0 / Stage.FramesPerSecond));
            Stage.Step();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * Stage.FramesPerSecond));

    /// <summary>Clicks the middle of an object, which reaches it only if nothing is in the way.</summary>
    public void Click(SceneObject target) => Click(target.ScreenCenter);

    public void Click(Vector2 pixel)
    {
        Stage.Input.PointerDown(pixel);
        Stage.Input.PointerUp(pixel);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Stage.Input.PointerUp(to);
        Step();
    }

    /// <summary>Turns the wheel over an object; positive notches go down the page.</summary>
    public void Wheel(SceneObject over, float notches)
    {
        Stage.Input.PointerMove(over.ScreenCenter);
        Stage.Input.Wheel(new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    public void Press(Key key, bool withShift = false)
    {
        Stage.Input.Press(key, withShift);
        Step();
    }

    public Texture Capture()
    {
        Stage.MakeCurrent();
        return Screen.Capture();
    }
}
