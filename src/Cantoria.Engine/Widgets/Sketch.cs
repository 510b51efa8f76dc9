namespace Cantoria.Engine;

/// <summary>An object whose picture is a function of its bounds. Call <c>Invalidate</c> when it would draw something else.</summary>
public sealed class Sketch(Action<Painter, SKRect> draw) : SceneObject
{
    protected override void Draw(Painter painter) => draw(painter, Bounds);
}
