namespace Cantoria.Engine;

public partial class SceneObject
{
    /// <summary>Whether the pointer stops at this object's rectangle. Controls do; plain objects let it through.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>When false, the pointer goes through this object and everything in it.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>When false, the controls in this object, and itself, are disabled; they still stop the pointer.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Whether a control that this object comes to cover loses the keyboard's focus.</summary>
    public bool IsModal { get; set; }

    public bool IsInteractableInHierarchy => Interactable && Parent?.IsInteractableInHierarchy != false;

    public Vector2 ScreenCenter => ToScreen.MapPoint(Width / 2, Height / 2);

    /// <summary>The frontmost object that catches the pointer at a point of the parent's drawing space.</summary>
    internal SceneObject? HitTest(SKPoint point)
    {
        if (!IsActive || !IsVisible || !BlocksInput || !ToParent.TryInvert(out var toLocal))
            return null;
        point = toLocal.MapPoint(point);
        var isInside = point.X >= 0 && point.Y >= 0 && point.X < size.X && point.Y < size.Y;
        if (ClipsChildren && !isInside)
            return null;
        Arrange();
        var hindmost = FirstUncoveredChild();
        for (var i = children.Count - 1; i >= hindmost; i--)
            if (children[i].HitTest(point) is { } hit)
                return hit;
        return isInside && CatchesPointer ? this : null;
    }
}
