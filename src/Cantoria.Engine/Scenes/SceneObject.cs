using System.Collections;

namespace Cantoria.Engine;

/// <summary>
/// A node of the scene: a rectangle that holds components and children. Widgets derive from it, and a tree is
/// written as one nested collection initialiser.
/// </summary>
public partial class SceneObject : IEnumerable
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public SceneObject(string name = "") => Name = name;

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Keeps a child of the stage's root when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>This object's own switch. One that is off is not drawn, takes no room and runs no component.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>On a stage, with itself and all above it switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    internal Stage? Stage { get; private set; }

    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        InvalidateLayout();
        Parent?.Invalidate();
        FollowParent();
    }

    /// <summary>Makes <paramref name="child"/> the frontmost child, taking it from its former parent.</summary>
    public void Add(SceneObject child) => Insert(children.Count, child);

    public void Insert(int index, SceneObject child)
    {
        child.Detach();
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;
        coveringChildren += child.CoversSiblings ? 1 : 0;
        child.EnterStage(Stage);
        child.InvalidateLayout();
        Invalidate();
        child.FollowParent();
    }

    public void BringToFront() => Parent?.Add(this);

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Destroy();
        DestroyChildren();
        Detach();
        kept?.Dispose();
        OnDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in Enumerable.Reverse(children.ToArray()))
            child.Destroy();
    }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Descendants(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                if (includeInactive || next.children[i].IsActive)
                    pending.Push(next.children[i]);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>Where a widget lets go of what it holds outside the managed heap.</summary>
    protected virtual void OnDestroyed() { }

    // Only for collection initialisers. A typed sequence would let one object pass for a list of its children.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static SceneObject CreateRoot(Stage stage) => new("Root") { Stage = stage, IsActiveInHierarchy = true };

    void Detach()
    {
        if (Parent?.children.Remove(this) == true && CoversSiblings)
            Parent.coveringChildren--;
        Parent?.InvalidateLayout();
        Parent?.Invalidate();
        Parent = null;
    }

    void EnterStage(Stage? stage)
    {
        // An object that is moved off the stage keeps it, so that its components can still be told.
        if (stage is null || Stage == stage)
            return;
        Stage = stage;
        foreach (var child in children)
            child.EnterStage(stage);
    }

    void FollowParent()
    {
        var isLive = IsActive && !IsDestroyed && Parent is { IsActiveInHierarchy: true };
        if (isLive == IsActiveInHierarchy)
            return;

        // Callbacks may switch objects themselves, so each call works on its own stretch of one shared list.
        var affected = Stage!.AffectedComponents;
        var first = affected.Count;
        MarkActive(isLive, affected);
        var end = affected.Count;
        for (var i = first; i < end; i++)
        {
            if (isLive)
                affected[i].CreateOnce();
            else
                affected[i].StopAllRoutines();
        }
        for (var i = first; i < end; i++)
            affected[i].FollowOwner();
        affected.RemoveRange(first, end - first);
    }

    void MarkActive(bool isLive, List<Component> affected)
    {
        IsActiveInHierarchy = isLive;
        affected.AddRange(components);
        foreach (var child in children)
            if (child.IsActive)
                child.MarkActive(isLive, affected);
    }
}
