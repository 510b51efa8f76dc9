/*
 * Serves as padding in both halves of layout: Total is added to the measured content, and Shrink
 * takes the same amounts off the area given to children.
 */
namespace Cantoria.Engine;

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public SKRect Shrink(SKRect area) => new(area.Left + Left, area.Top + Top, area.Right - Right, area.Bottom - Bottom);
}
