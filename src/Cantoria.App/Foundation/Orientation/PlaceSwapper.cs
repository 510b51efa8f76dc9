/*
 * Remembers the parent and sibling index of two objects and inserts each into its own or the
 * other's place. Both places are read once, on first use, and then kept, so the first Swap must
 * come while the objects still have their original parents and positions.
 */
namespace TolvSmph;

/// <summary>Lets two objects trade their places in the tree, and trade back.</summary>
public sealed class PlaceSwapper(SceneObject originalObj, SceneObject targetObj) : Component
{
    public Hierarchy OriginalPlace => field ??= new Hierarchy(originalObj.Parent!, originalObj.SiblingIndex);

    public Hierarchy TargetPlace => field ??= new Hierarchy(targetObj.Parent!, targetObj.SiblingIndex);

    public void Swap(bool swapped)
    {
        var (first, second) = swapped ? (TargetPlace, OriginalPlace) : (OriginalPlace, TargetPlace);
        first.parent.Insert(first.siblingIndex, originalObj);
        second.parent.Insert(second.siblingIndex, targetObj);
    }

    public sealed record Hierarchy(SceneObject parent, int siblingIndex);
}
