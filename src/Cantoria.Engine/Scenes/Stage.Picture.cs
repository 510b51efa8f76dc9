namespace Cantoria.Engine;

public sealed partial class Stage
{
    // A resize handler may cause another resize; two that undo each other must not hang the frame.
    const int MostLayoutPasses = 4;

    /// <summary>Whether anything on the screen has changed since it was last drawn.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    internal bool NeedsLayout { get; set; }

    // Where an opaque picture such as a movie's covered the whole screen, the next frame is drawn without clearing it.
    bool wasScreenCovered;

    internal Queue<SceneObject> ResizedObjects { get; } = [];

    public void Resize(int width, int height)
    {
        Root.Place(new SKRect(0, 0, width, height));
        NeedsLayout = NeedsRedraw = true;
    }

    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        Profiler?.Enter("layout before drawing");
        LayOut();
        Profiler?.Leave();
        NeedsRedraw = false;
        var painter = Local<Painter>();
        DrawTree(painter, canvas, clears: !wasScreenCovered);

        // What the last frame's cover hid may show now, on a screen that was not cleared for it.
        if (wasScreenCovered && !painter.HasCoveredScreen)
            DrawTree(painter, canvas, clears: true);
        wasScreenCovered = painter.HasCoveredScreen;
    }

    void DrawTree(Painter painter, SKCanvas canvas, bool clears)
    {
        painter.BeginScreen(canvas);
        if (clears)
            canvas.Clear(SKColors.Black);
        Root.DrawTree(painter);
    }

    /// <summary>Says that the picture last drawn has been handed to the screen, to time <see cref="FrameClock.PresentDelay"/>.</summary>
    public void Presented() => Clock.NotePresented();

    void LayOut()
    {
        for (var pass = 0; NeedsLayout && pass < MostLayoutPasses; pass++)
        {
            NeedsLayout = false;
            Guard(Root, static root => root.ArrangeTree());
            for (var waiting = ResizedObjects.Count; waiting > 0; waiting--)
                Guard(ResizedObjects.Dequeue(), static resized => resized.RaiseResized());
        }
    }
}
