/*
 * Stacks children along one axis in two passes that share RoomPerWeight. Measuring adds up lengths
 * and takes the largest cross size; arranging then walks the area, giving weighted children their
 * share and the others their measured length. Children are measured against the full width in both
 * directions, except weighted ones in a row.
 */
namespace Cantoria.Engine;

/// <summary>Lines its children up, each at its own size; those that <c>Grow</c> share what is left.</summary>
public class Flow(float spacing, bool isHorizontal) : SceneObject
{
    public float Spacing { get; set => ChangeLayout(ref field, value); } = spacing;

    /// <summary>Left to right, or else top to bottom. A layout may turn this with the window.</summary>
    public bool IsHorizontal { get; set => ChangeLayout(ref field, value); } = isHorizontal;

    protected override Vector2 MeasureContent(float width)
    {
        var perWeight = IsHorizontal ? RoomPerWeight(width, width) : 0;
        // Starting one gap short leaves gaps only between children; with none, the clamp below
        // returns zero.
        var (along, across) = (-Spacing, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { TakesRoom: true } child)
                continue;
            // A weighted child in a row is measured at its share, so that across suits the width
            // it will get.
            var wanted = child.Measure(IsHorizontal && child.Weight > 0 ? child.Weight * perWeight : width);
            along += Spacing + (IsHorizontal ? wanted.X : wanted.Y);
            across = Math.Max(across, IsHorizontal ? wanted.Y : wanted.X);
        }
        along = Math.Max(0, along);
        return IsHorizontal ? new Vector2(along, across) : new Vector2(across, along);
    }

    protected override void ArrangeChildren(SKRect area)
    {
        var perWeight = RoomPerWeight(IsHorizontal ? area.Width : area.Height, area.Width);
        var next = IsHorizontal ? area.Left : area.Top;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { IsFloating: false } child)
                continue;
            var length = child.Weight > 0 ? child.Weight * perWeight : OwnLength(child, area.Width);
            child.Place(IsHorizontal
                ? area with { Left = next, Right = next + length }
                : area with { Top = next, Bottom = next + length });
            // An inactive child is placed too, but the next one starts at the same spot.
            if (child.IsActive)
                next += length + Spacing;
        }
    }

    float OwnLength(SceneObject child, float width) => IsHorizontal ? child.Measure(width).X : child.Measure(width).Y;

    /// <summary>
    /// With length 100, spacing 10, a fixed child of 20 and weights 1 and 2, 60 is left, so each
    /// weight gets 20. Overfull or unweighted flows yield 0.
    /// </summary>
    float RoomPerWeight(float length, float width)
    {
        var (left, weights) = (length + Spacing, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { TakesRoom: true } child)
                continue;
            weights += child.Weight;
            left -= Spacing + (child.Weight > 0 ? 0 : OwnLength(child, width));
        }
        return weights > 0 ? Math.Max(0, left) / weights : 0;
    }
}
