namespace Cantoria.Engine;

public sealed partial class Stage
{
    // A resize handler may cause another resize; two that undo each other must not hang the frame.
    const int MostLayoutPasses = 4;

    /// <summary>Whether anything on the screen has changed since it was last drawn.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    internal bool NeedsLayout { get; set; }

    // What opaque pictures such as a movie's covered of the screen, which the next frame is drawn without clearing.
    readonly OpaqueCover lastCover = new(Painter.MostOpaquePieces);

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
        DrawTree(painter, canvas, keeping: lastCover);

        // What the last frame's cover hid may show now, on a screen that was not cleared for it.
        if (!painter.OpaqueScreen.Covers(lastCover))
            DrawTree(painter, canvas, keeping: null);
        lastCover.CopyFrom(painter.OpaqueScreen);
    }

    /// <param name="keeping">What of the screen is not cleared first, as this drawing is to paint it opaque.</param>
    void DrawTree(Painter painter, SKCanvas canvas, OpaqueCover? keeping)
    {
        var screen = canvas.DeviceClipBounds;
        if (keeping is null)
            canvas.Clear(SKColors.Black);
        else
            keeping.ClearOutside(canvas, screen, SKColors.Black);
        painter.BeginScreen(canvas);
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
