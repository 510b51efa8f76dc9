namespace Cantoria.Engine;

/// <summary>Draws a function of its bounds. <c>Invalidate</c> it when that would draw something else.</summary>
public sealed class Sketch(Action<Painter, SKRect> draw) : SceneObject
{
    protected override void Draw(Painter painter) => draw(painter, Bounds);
}
