/*
 * Draws a faint full ring with an accent arc over it, and turns the whole image with a looping
 * clip that starts when the spinner is enabled.
 */
namespace TolvSmph;

/// <summary>An arc that turns while it is shown.</summary>
public sealed class Spinner : Image
{
    const float DegreesPerSecond = 380;

    public Spinner(float size = 96) : base(new VectorSprite(new Vector2(100), DrawArc))
    {
        // One turn lasts 360 / 380, about 0.95 seconds. The track ends at -360 degrees, which
        // looks the same as 0, so the loop restarts without a visible jump.
        Turning = new ClipPlayer(new Clip("turn", 360 / DegreesPerSecond, loops: true)
            .Track(degrees => Rotation = degrees, (0, 0), (360 / DegreesPerSecond, -360))) { PlaysOnEnable = true };
        this.Sized(size).Add(Turning);
    }

    public ClipPlayer Turning { get; }

    static void DrawArc(Painter painter)
    {
        // A stroke 10 wide, centred on this ring, reaches from 2 to 98 and so stays inside the 100
        // by 100 drawing.
        var ring = new SKRect(7, 7, 93, 93);
        painter.Canvas.DrawOval(ring, painter.Stroke(Palette.Text.Faded(0.12f), 10));
        painter.Canvas.DrawArc(ring, -160, 140, useCenter: false, painter.Stroke(Palette.Accent, ring, 10));
    }
}
